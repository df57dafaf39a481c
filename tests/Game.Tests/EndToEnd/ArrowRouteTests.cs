using System.Numerics;
using Engine;
using Game.config;
using Game.night;
using Game.scenes;
using Game.Tests.Level;

namespace Game.Tests.EndToEnd;

/// <summary>
/// A player who only follows the arrow, walking with the keys on the real night, reaches every
/// find of the true ending before its night is over. Each try plays the six nights one after
/// another on one run state, so the choices it made earlier carry into the later nights.
/// </summary>
public class ArrowRouteTests : LevelTest
{
    private const float Frame30 = 1f / 30f;
    private const int Tries = 10;
    private const int TriesThatMustSucceed = 9;
    // Closer than this on an axis, the player stops pressing that way.
    private const float DeadZone = 0.15f;

    private readonly KeyCode[] _held = new KeyCode[2];

    // Far longer than any night: a night that never ends fails instead of hanging.
    private const float GiveUpAfterSeconds = 300f;

    [Fact]
    public void Following_the_arrow_reaches_every_find_of_the_true_ending_in_time_in_nine_tries_of_ten()
    {
        var failures = new List<string>();
        for (int seed = 1; seed <= Tries; seed++)
        {
            new GameBoot { FreshWorld = true, Seed = seed }.Start();
            string? missed = null;
            for (int night = 1; night <= GameData.tables.TbLevel.DataList.Count - 1 && missed == null; night++)
                if (!ReachedInTime(night, seed)) missed = "seed " + seed + " missed night " + night + "'s find";
            if (missed != null) failures.Add(missed);
        }
        Assert.True(failures.Count <= Tries - TriesThatMustSucceed, string.Join("; ", failures));
    }

    /// <summary>Plays one night until its true-ending find is found and answered, or the night is gone.</summary>
    private bool ReachedInTime(int night, int seed)
    {
        GameData.playerLevel = night;
        var required = new List<int>();
        foreach (var id in EndScene.TrueEndEvents)
            if (GameData.tables.TbLevel.Get(night).EventList.Contains(id)) required.Add(id);
        SceneManager.LoadScene(NightLevelScene.Name);
        int answered = 0;
        for (float played = 0f; SceneManager.GetActiveScene().name == NightLevelScene.Name; played += Frame30)
        {
            Assert.True(played < GiveUpAfterSeconds, "night " + night + " never ended");
            if (required.TrueForAll(GameData.getEvents.Contains) && Time.timeScale > 0f) break;
            WalkTowardTheArrow();
            // Each try answers its own way, so the choices' effects vary between tries; but like a
            // reader of the encounter's words, it never takes the choice that ends the night early.
            if (AnswerTheWindow((seed + answered) % 2 == 0)) answered++;
            Runtime.Tick(Frame30);
        }
        Hold(0, KeyCode.None);
        Hold(1, KeyCode.None);
        return required.TrueForAll(GameData.getEvents.Contains);
    }

    private void WalkTowardTheArrow()
    {
        var player = PlayerC.Instance;
        var indicator = EdgeIndicator.Instance;
        var target = indicator == null ? null : indicator.target;
        var way = player == null || target == null || Time.timeScale == 0f ? Vector3.Zero : target.position - player.transform.position;
        Hold(0, way.X > DeadZone ? KeyCode.D : way.X < -DeadZone ? KeyCode.A : KeyCode.None);
        Hold(1, way.Y > DeadZone ? KeyCode.W : way.Y < -DeadZone ? KeyCode.S : KeyCode.None);
    }

    private static bool AnswerTheWindow(bool first)
    {
        var window = UIManager.Instance;
        if (window == null || window.canvasGroup == null || !window.canvasGroup.interactable || window.canvasGroup.alpha < 1f) return false;
        var record = GameData.tables.TbEvent.DataList.First(e => e.Name == window.textName!.text);
        if ((first ? record.Effect1 : record.Effect2).EName.Contains("EndNight")) first = !first;
        var choice = first ? window.button1 : window.button2;
        if (choice == null || choice.button == null) return false;
        var centre = ((RectTransform)choice.button.transform).GetScreenRect().center;
        Input.PointerDown(0, centre);
        Input.PointerUp(0, centre);
        return true;
    }

    /// <summary>Keeps <paramref name="key"/> held on one axis, letting go of the one held before.</summary>
    private void Hold(int axis, KeyCode key)
    {
        if (_held[axis] == key) return;
        if (_held[axis] != KeyCode.None) Input.SetKey(_held[axis], false);
        if (key != KeyCode.None) Input.SetKey(key, true);
        _held[axis] = key;
    }
}
