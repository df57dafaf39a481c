/*
 * Checks the encounter window from opening to fading away, built from fixtures instead of the
 * whole night scene. UseEncounter must come first, since it supplies the record the window shows
 * and the effect manager that receives the choice. Opening stops the clock, so the frames here use
 * a real-time step and the fades are followed by alpha. Other tests cover reopening, a single
 * choice, a missing record and the sizing of the picture, for which small picture files are
 * written to a temporary content folder.
 */
using System.Buffers.Binary;
using System.Numerics;
using Engine;
using Game.config;
using Game.night;
using Game.Tests.Config;
using Game.Tests.Level;

namespace Game.Tests.Events;

public class EncounterWindowTests : LevelTest
{
    private const int Encounter = 4;
    /// <summary>
    /// Seconds in each frame step. A fade is half done after five steps and complete after eleven,
    /// which is 1.1 seconds.
    /// </summary>
    private const float Real = 0.1f;

    private string? _contentRoot;

    public override void Dispose()
    {
        // A picture test points the content root at its own folder, so the usual root is put back
        // before that folder is deleted.
        Application.ContentRoot = AppContext.BaseDirectory;
        if (_contentRoot != null) Directory.Delete(_contentRoot, recursive: true);
        base.Dispose();
    }

    /// <summary>An encounter with two choices that each leave a mark in the run state, and the effect manager that applies them.</summary>
    private static void UseEncounter(int id = Encounter, string picName = "event_cat")
    {
        // The choices change different modifiers, EnemySpeedAdd by 2 and CharSpeedAdd by 3, so a
        // test can tell which one was applied.
        TableFixture.Use(events: [TableFixture.Event(id, isYaosu: false, name: "井边的猫", textMid: "一只黑猫蹲在井沿上。",
            picName: picName, select1: "摸摸它", select2: "绕开", effect1: [("MonsterSpeed", 2f)], effect2: [("CharaSpeed", 3f)])]);
        var effects = new GameObject("EffectManager");
        effects.AddComponent<AudioSource>();
        NightFixture.Night().effects = effects.AddComponent<EffectManager>();
    }

    /// <summary>
    /// Returns at the very start of the fade-in, when the window cannot yet be clicked. The frame
    /// before CreateUI lets the new objects start first.
    /// </summary>
    private static UIManager OpenedWindow(SimpleTouchController? pad = null, Vector2? frame = null)
    {
        EventFixture.Manager();
        var window = EventFixture.Window(frame ?? new Vector2(400f, 300f), pad);
        Frames(1);
        window.CreateUI(Encounter);
        return window;
    }

    [Fact]
    public void Opening_stops_the_night_hides_the_pad_and_shows_the_record_then_fades_in_on_real_time()
    {
        UseEncounter();
        var player = NightFixture.Player();
        var pad = player.Move().singleController!;
        var window = OpenedWindow(pad);
        var group = window.canvasGroup!;
        // Kept to show that game time stands still while the fade goes on.
        float gameTime = Time.time;

        Assert.Equal(0f, Time.timeScale);
        Assert.True(player.Music().isStop);
        Assert.False(pad.gameObject.activeSelf);
        Assert.Equal(("井边的猫", "一只黑猫蹲在井沿上。"), (window.textName!.text, window.text!.text));
        Assert.Equal(("摸摸它", "绕开"), (window.button1!.text!.text, window.button2!.text!.text));
        Assert.True(window.button1.gameObject.activeSelf && window.button2.gameObject.activeSelf);
        Assert.Equal("event_cat", window.image!.sprite!.texture.name);

        // Five steps are 0.5 seconds, about half the fade. The window must not take clicks before
        // the fade is complete.
        Frames(5, Real);
        Assert.InRange(group.alpha, 0.4f, 0.6f);
        Assert.False(group.interactable || group.blocksRaycasts);
        Assert.Equal(gameTime, Time.time);

        Frames(6, Real);
        Assert.Equal(1f, group.alpha);
        Assert.True(group.interactable && group.blocksRaycasts);
    }

    [Fact]
    public void A_click_during_the_fade_in_does_nothing_and_after_it_each_button_hands_on_its_own_choice()
    {
        UseEncounter();
        var window = OpenedWindow();

        EventFixture.Click(window.button1!, Real);
        // Both values show that no choice was made: the effect has not been applied and the night
        // is still stopped.
        Assert.Equal(0f, GameData.EnemySpeedAdd);
        Assert.Equal(0f, Time.timeScale);

        Frames(10, Real);
        EventFixture.Click(window.button1!, Real);
        Assert.Equal(2f, GameData.EnemySpeedAdd);

        // The same window is opened again for the second choice, so it must be usable more than
        // once.
        window.CreateUI(Encounter);
        Frames(11, Real);
        EventFixture.Click(window.button2!, Real);
        Assert.Equal(3f, GameData.CharSpeedAdd);
    }

    [Fact]
    public void A_choice_lets_the_night_go_on_at_once_and_the_window_fades_away_without_catching_the_pointer()
    {
        UseEncounter();
        var player = NightFixture.Player();
        var pad = player.Move().singleController!;
        var window = OpenedWindow(pad);
        Frames(11, Real);

        // Called directly and checked with no frame between, which proves that the night goes on
        // at once and does not wait for the fade.
        window.Select1();

        Assert.Equal(1f, Time.timeScale);
        Assert.True(pad.gameObject.activeSelf);
        Assert.False(player.Music().isStop);
        var group = window.canvasGroup!;
        // The picture is still almost fully visible here, but it must already let the pointer
        // through to the night.
        Assert.True(group.alpha >= 0.9f);
        Assert.False(group.interactable || group.blocksRaycasts);
        Frames(11, Real);
        Assert.Equal(0f, group.alpha);
        Assert.True(Logged(LogLevel.Debug, "UI DestroyUI"));
    }

    [Fact]
    public void Opening_again_leaves_each_button_one_listener_of_the_window_beside_the_scene_own()
    {
        UseEncounter();
        var window = OpenedWindow();
        int sceneClicks = 0;
        // Stands for a listener set up in the scene. The window may replace its own listeners on
        // opening but must leave this one.
        window.button1!.button!.onClick.AddPersistentListener(() => sceneClicks++);
        Frames(11, Real);
        window.Select1();
        Frames(2, Real);

        // Reopened while the last one is still fading away: the new fade wins.
        window.CreateUI(Encounter);
        Frames(11, Real);
        Assert.Equal(1f, window.canvasGroup!.alpha);
        // Only listeners added at run time are counted, not the persistent one. The count would be
        // 2 if each opening added a listener without removing the last.
        Assert.Equal(1, window.button1.button.onClick.GetRuntimeEventCount());
        Assert.Equal(1, window.button2!.button!.onClick.GetRuntimeEventCount());

        Log.Clear();
        EventFixture.Click(window.button1, Real);
        // The effect as seen from outside: a leftover listener would apply the choice twice for
        // one click.
        Assert.Equal(1, Log.Entries.Count(e => e.Message == "Effect MonsterSpeed"));
        Assert.Equal(1, sceneClicks);
    }

    [Fact]
    public void With_one_choice_only_the_first_button_shows()
    {
        UseEncounter();
        EventFixture.Manager();
        var window = EventFixture.Window(new Vector2(400f, 300f));
        window.isTwo = false;
        // A marker text: if it survives, the window has not written to the hidden button.
        window.button2!.text!.text = "old";
        Frames(1);

        window.CreateUI(Encounter);

        Assert.True(window.button1!.gameObject.activeSelf);
        Assert.False(window.button2.gameObject.activeSelf);
        Assert.Equal("old", window.button2.text.text);
    }

    [Fact]
    public void An_encounter_without_a_record_keeps_the_window_shut_and_the_night_running()
    {
        UseEncounter();
        // The tables hold only encounter 4, so 99 has no record.
        var window = OpenedWindowFor(99);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0f, window.canvasGroup!.alpha);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("99", StringComparison.Ordinal));
    }

    /// <summary>
    /// Opens any id and then runs 0.3 seconds, long enough for a fade to show in alpha if one had
    /// started.
    /// </summary>
    private static UIManager OpenedWindowFor(int id)
    {
        EventFixture.Manager();
        var window = EventFixture.Window(new Vector2(400f, 300f));
        Frames(1);
        window.CreateUI(id);
        Frames(3, Real);
        return window;
    }

    /// <summary>
    /// In the 400 x 300 frame, 200 x 150 doubles to exactly the frame, so an exact fit still counts
    /// as small. 300 x 100 would become 600 wide when doubled, but fits as it is, so it is kept.
    /// 1000 x 300 is too wide and shrinks by 0.4 to 400 x 120, keeping its proportions.
    /// </summary>
    [Theory]
    // Picture size in a 400 x 300 frame → size shown, and what is logged after "原生大小".
    [InlineData(100, 80, 200f, 160f, "*2")]
    [InlineData(200, 150, 400f, 300f, "*2")]
    [InlineData(800, 600, 400f, 300f, "撑满父物体")]
    [InlineData(1000, 300, 400f, 120f, "撑满父物体")]
    [InlineData(300, 100, 300f, 100f, null)]
    public void The_picture_is_doubled_when_small_fills_the_frame_when_large_and_is_kept_otherwise(int width, int height, float shownWidth, float shownHeight, string? logged)
    {
        // The folder must be in place before the window opens and loads the picture.
        _contentRoot = ContentWithPicture("pic", width, height);
        UseEncounter(picName: "pic");
        var window = OpenedWindow();

        var rect = window.image!.rectTransform;
        Assert.Equal(new Vector2(shownWidth, shownHeight), rect.rect.size);
        Assert.Equal(Vector2.Zero, rect.anchoredPosition);
        Assert.Equal(new Vector2(0.5f, 0.5f), rect.anchorMin);
        Assert.True(Logged(LogLevel.Debug, "原生大小"));
        // The native-size line is logged in every case, and a second line only when the size is
        // then changed.
        Assert.Equal(logged != null, Logged(LogLevel.Debug, "*2") || Logged(LogLevel.Debug, "撑满父物体"));
        if (logged != null) Assert.True(Logged(LogLevel.Debug, logged));
    }

    /// <summary>A content folder holding one picture file; the store reads only a picture's header.</summary>
    private static string ContentWithPicture(string name, int width, int height)
    {
        // A new GUID in the name keeps runs from sharing a folder. The caller stores the path so
        // that Dispose can delete it.
        var root = Path.Combine(Path.GetTempPath(), "lantern-window-" + Guid.NewGuid().ToString("N"));
        var folder = Path.Combine(root, "Resources", "EventImage");
        Directory.CreateDirectory(folder);
        // Just the start of a PNG file, with no image data. The format keeps width at byte 16 and
        // height at byte 20, both big-endian.
        var header = new byte[24];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(header, 0);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), height);
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), header);
        Application.ContentRoot = root;
        return root;
    }
}
