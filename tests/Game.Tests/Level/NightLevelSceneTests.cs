/*
 * Plays the real night scene from its boot, rather than pieces put together by a fixture, and
 * checks its layout, walking, enemies, pads and leash hint. Load opens the scene, waits out the
 * fade and hands back the player; the tests then press keys or move objects, run frames and look
 * at the result. AllObjects walks the scene tree for the tests that search by object name, with
 * CountShown and Covers judging what it finds.
 */
using System.Numerics;
using Engine;
using Game.config;
using Game.night;
using Game.scenes;

namespace Game.Tests.Level;

public class NightLevelSceneTests : LevelTest
{
    /// <summary>
    /// Also used by the pad tests. The 61 frames are one second of fade plus one, so a key pressed
    /// straight after the call is not lost.
    /// </summary>
    internal static PlayerC Load(int level = 1, bool landscape = false)
    {
        new GameBoot { Night = level, Landscape = landscape }.Open(NightLevelScene.Name);
        // The night fades in from black for a second; the pads take input once it is clear.
        Frames(61);
        return PlayerC.Instance!;
    }

    [Fact]
    public void The_night_starts_still_dark_and_quiet_with_the_levels_enemies_waiting()
    {
        var player = Load(level: 3);
        Frames(120);

        Assert.DoesNotContain(Log.Entries, e => e.Level is LogLevel.Warning or LogLevel.Error);
        Assert.Equal(Vector3.Zero, player.transform.position);
        var enemies = EnemyManager.Instance!.enemies;
        // Two enemies are switched on and the third stays off; none may move while the player does
        // nothing.
        Assert.Equal(new[] { true, true, false }, enemies.Select(e => e.gameObject.activeSelf));
        Assert.All(enemies, e => Assert.Equal(0f, e.curSpeed));
        Assert.True(GameManage.Instance!.angleSetLimit >= 180f);

        var camera = Camera.main!;
        Assert.Equal(new Vector3(0, 0, -10), camera.transform.position);
        var range = GameObject.FindWithTag(PlayerC.LightRangeTag)!;
        Assert.True(range.transform.Find(PlayerC.LightChildName) != null);
        Assert.True(range.transform.position.Y > 1f);          // ahead of the player, where the lamp points
        Assert.True(player.Move().singleController!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_ground_covers_the_leash_and_a_view_around_it()
    {
        Load();
        var tiles = AllObjects().Where(go => go.name == "Tile").ToArray();
        // The leash ends 10 units from the start, so the view can reach 10 plus its half height;
        // each of the four corners of that square must lie on some tile.
        float half = NightLevelScene.ViewHalfHeight;
        foreach (var corner in new[] { new Vector2(-10 - half, -10 - half), new Vector2(10 + half, 10 + half), new Vector2(-10 - half, 10 + half), new Vector2(10 + half, -10 - half) })
            Assert.Contains(tiles, tile => Covers(tile, corner));
    }

    [Fact]
    public void Holding_D_walks_right_at_the_nights_pace_leaving_footprints()
    {
        var player = Load();

        Input.SetKey(KeyCode.D, true);
        Frames(120);

        float twoSeconds = 2f * NightTuning.WalkSpeed / 10f;
        // WalkSpeed is in tenths of a unit per second. The lower bound leaves 3 percent for the
        // body trailing the input.
        Assert.InRange(player.transform.position.X, 0.97f * twoSeconds, 1.001f * twoSeconds);
        Assert.Equal(0f, player.transform.position.Y, 3);
        Assert.True(CountShown("FootLeft(Clone)") + CountShown("FootRight(Clone)") >= 2);
        Assert.True(player.Source().isPlaying);
    }

    [Fact]
    public void An_enemy_caught_by_the_lamp_comes_at_the_player_and_its_contact_knocks_back_and_flickers()
    {
        var player = Load();
        var enemy = EnemyManager.Instance!.enemies[0];
        enemy.transform.position = new Vector3(0f, 2.5f, 0f);     // straight ahead, in the lamp's area
        Frames(2);
        Assert.True(enemy.isInLight || enemy.curSpeed > 0f);

        var sprite = player.GetComponent<SpriteRenderer>()!;
        var own = sprite.color;
        bool flickered = false;
        // The wait ends at the first frame in which the player is hurt and its colour differs from
        // its own, with 40 seconds as the limit; the checks below therefore read the state at that
        // very frame.
        for (int frame = 0; frame < 60 * 40 && !flickered; frame++)
        {
            Frames(1);
            flickered = player.isHurting && sprite.color != own;
        }

        Assert.True(flickered);
        Assert.True(player.transform.position.Y < -0.5f);          // knocked back away from the enemy above
        Assert.Equal(2, enemy.hp);
    }

    [Fact]
    public void The_landscape_setting_gives_a_walking_pad_and_an_aiming_pad()
    {
        var player = Load(landscape: true);
        var move = player.Move();

        Assert.True(Screen.IsLandscape);
        Assert.False(move.singleController!.gameObject.activeInHierarchy);
        Assert.True(move.leftController!.gameObject.activeInHierarchy);
        Assert.True(move.rightController!.gameObject.activeInHierarchy);

        Input.SetKey(KeyCode.L, true);                              // aim up and to the right
        Input.SetKey(KeyCode.I, true);
        Frames(30);
        // Up and right together aim at 315 degrees, and the walker must stay where it is.
        Assert.Equal(315f, player.Lamp().eulerAngles.Z, 0);
        Assert.Equal(Vector3.Zero, player.transform.position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pressing_against_the_leash_shows_the_hint_once_every_three_seconds(bool landscape)
    {
        var player = Load(landscape: landscape);
        player.transform.position = new Vector3(9.5f, 0, 0);
        Input.SetKey(KeyCode.D, true);

        // The card's lines go first, so a hint may wait its turn; what counts is how often it is told.
        int told = 0, before = 0;
        var feedback = FeedbackQueue.Instance!;
        // In four seconds of pushing, one hint comes at the start and one after three seconds,
        // hence 2.
        for (int frame = 0; frame < 60 * 4; frame++)
        {
            Frames(1);
            // Shown and waiting hints are counted together, so one moving from the queue to the
            // screen is not told twice. Only rises add up: counts of 0, 1, 0, 1 give 2.
            int now = feedback.Shown.Count(p => p.words!.text == "这里走不下去了……") + feedback.Waiting.Count(m => m.Text == "这里走不下去了……");
            told += Math.Max(0, now - before);
            before = now;
        }

        Assert.Equal(2, told);
    }

    /// <summary>
    /// Walks each root and its children with a stack and yields inactive objects too, which is why
    /// CountShown asks for activeInHierarchy.
    /// </summary>
    private static IEnumerable<GameObject> AllObjects()
    {
        var pending = new Stack<Transform>();
        foreach (var root in SceneManager.AllRoots()) pending.Push(root.transform);
        while (pending.Count > 0)
        {
            var t = pending.Pop();
            yield return t.gameObject;
            for (int i = 0; i < t.childCount; i++) pending.Push(t.GetChild(i));
        }
    }

    private static int CountShown(string name) => AllObjects().Count(go => go.name == name && go.activeInHierarchy);

    /// <summary>
    /// Treats the tile as an upright rectangle around its position; a point on the edge counts as
    /// covered.
    /// </summary>
    private static bool Covers(GameObject tile, Vector2 point)
    {
        var renderer = tile.GetComponent<SpriteRenderer>()!;
        var half = renderer.worldSize / 2f;
        var at = tile.transform.position;
        return MathF.Abs(point.X - at.X) <= half.X && MathF.Abs(point.Y - at.Y) <= half.Y;
    }
}
