using System.Text.Json.Nodes;

namespace Desktop.Tests.Devices;

/// <summary>
/// The route every device must play alone, the same for each: the title, the prologue's pages and
/// answers, night 1 up to its first encounter, a pause with a settings change, and back to the
/// night. Each device says how it does each step; the route checks what the game reports.
/// </summary>
public abstract class DeviceRoute
{
    protected const string EncounterWindow = "EncounterWindow";

    protected PlayedGame Game { get; private set; } = null!;

    protected abstract void Confirm();
    protected abstract void Back();
    protected abstract void Pause();
    protected abstract void Down();
    /// <summary>From the settings' first line (the pages), turns to the sound page and the music down; gives the volume it leaves.</summary>
    protected abstract double TurnTheMusicDown();
    /// <summary>Pushes toward (x, y), world units; (0, 0) lets go.</summary>
    protected abstract void Walk(float x, float y);
    /// <summary>Before the first step: the pad attaches, the keys take the window's focus.</summary>
    protected virtual void Begin() { }

    protected void Play()
    {
        var why = PlayedGame.WhyNot();
        Skip.If(why != null, why);
        using var game = PlayedGame.Start("--seed", "1");
        Game = game;
        Begin();
        game.WaitUntil(p => p.Top == "GameStart" && p.Focus == "Start", 20, "the title with 开始 marked");

        Until(Confirm, p => p.Top != "GameStart", "the opening lines");
        game.WaitUntil(p => p.Scene == "XuZhang", 30, "the prologue");
        ReadTheStory();

        game.WaitUntil(p => p.Top == "none" && p.Running, 20, "night 1 under way");
        Thread.Sleep(1500);                   // the night fades in, and takes no press until it has
        WalkToTheEncounter();
        var window = game.WaitUntil(p => p.Top == EncounterWindow, 10, "the encounter's answers");
        Assert.False(window.Running);
        PauseAndTurnTheMusicDown();
    }

    /// <summary>Pages on (and answers) until night 1 begins.</summary>
    private void ReadTheStory()
    {
        var until = DateTime.UtcNow.AddSeconds(120);
        while (Game.Now.Scene != "NightLevel")
        {
            Assert.True(DateTime.UtcNow < until, "the prologue never ended:\n" + Game.Output);
            Page(Game.Now);
            Thread.Sleep(250);
        }
    }

    protected virtual void Page(PlayedGame.Probe now) => Confirm();

    private void WalkToTheEncounter()
    {
        var until = DateTime.UtcNow.AddSeconds(60);
        while (Game.Now.Top != EncounterWindow)
        {
            Assert.True(DateTime.UtcNow < until, "night 1's first encounter was never reached:\n" + Game.Output);
            if (Game.Steer() is (float x, float y)) Walk(x, y);
            Thread.Sleep(150);
        }
        Walk(0f, 0f);
    }

    /// <summary>Opens the pause, steps to 设置, turns the music down one step, and goes back to the night.</summary>
    protected virtual void PauseAndTurnTheMusicDown()
    {
        Until(Pause, p => p.Top == "Pause" && p.Focus == "Resume" && p.Paused, "the pause on 继续");
        // 设置 is some steps down the pause (见闻录 comes first): down until it is marked.
        for (int step = 0; step < 6 && Game.Now.Focus != "Settings"; step++)
        {
            Down();
            Thread.Sleep(150);
        }
        Game.WaitUntil(p => p.Focus == "Settings", 5, "设置 marked");
        Until(Confirm, p => p.Top == "Settings" && p.Focus == "Line", "the settings on their first line");
        WaitForMusic(TurnTheMusicDown());
        Until(Back, p => p.Top == "Pause", "the pause again");
        // The window the pause was opened over is as it was: its choice unmade, the night held.
        var after = Until(Back, p => p.Top == EncounterWindow && !p.Paused, "the encounter again");
        Assert.False(after.Running);
        Until(Confirm, p => p.Top == "none" && p.Running, "the night going on after the answer");
        AssertNoErrors();
    }

    /// <summary>
    /// Does <paramref name="step"/> until the game is as <paramref name="wanted"/> says, three times
    /// at most: a machine under load can draw a frame slower than a key is held, and the window
    /// library then never sees the key down.
    /// </summary>
    protected PlayedGame.Probe Until(Action step, Func<PlayedGame.Probe, bool> wanted, string what)
    {
        for (int attempt = 1; ; attempt++)
        {
            step();
            try { return Game.WaitUntil(wanted, 4, what); }
            catch (Xunit.Sdk.XunitException) when (attempt < 3) { }
        }
    }

    protected void WaitForMusic(double volume)
    {
        var file = Path.Combine(Game.Folder, "config", "settings.json");
        var until = DateTime.UtcNow.AddSeconds(5);
        while (!(File.Exists(file) && JsonNode.Parse(File.ReadAllText(file))?["musicVolume"]?.GetValue<double>() is double kept && Math.Abs(kept - volume) < 1e-4))
        {
            Assert.True(DateTime.UtcNow < until, "the music volume was not kept at " + volume + ":\n" + (File.Exists(file) ? File.ReadAllText(file) : "no file"));
            Thread.Sleep(100);
        }
    }

    protected void AssertNoErrors() => Assert.DoesNotContain("[error]", Game.Output);
}

public class PadAloneTests : DeviceRoute
{
    private bool _held;

    [SkippableFact]
    public void A_gamepad_alone_plays_from_the_title_to_an_answered_encounter_through_a_pause() => Play();

    protected override void Begin()
    {
        Assert.Equal("xbox", Game.Ask("attach xbox", "attached")[0]);
        Game.Hook("press down");
        Game.WaitUntil(p => p.Device == "Gamepad", 10, "the pad in hand");
        Game.Hook("press up");
    }

    protected override void Confirm() => Press("a");
    protected override void Back() => Press("b");
    protected override void Pause() => Press("start");
    protected override void Down() => Press("down");
    protected override double TurnTheMusicDown()
    {
        foreach (var button in new[] { "right", "right", "down", "left" }) Press(button);
        return 0.9;
    }

    protected override void Walk(float x, float y)
    {
        float length = MathF.Sqrt(x * x + y * y);
        if (length < 1e-3f)
        {
            if (_held) Game.Hook("stick 0 0");
            _held = false;
            return;
        }
        _held = true;
        Game.Hook(FormattableString.Invariant($"stick {0.95f * x / length:0.00} {0.95f * y / length:0.00}"));
    }

    private void Press(string button)
    {
        Game.Hook("press " + button);
        Thread.Sleep(200);
    }
}

public class KeysAloneTests : DeviceRoute
{
    private readonly HashSet<string> _held = new();

    [SkippableFact]
    public void The_keys_alone_play_from_the_title_to_an_answered_encounter_through_a_pause() => Play();

    protected override void Confirm() => Game.Key("Return");
    protected override void Back() => Game.Key("Escape");
    protected override void Pause() => Game.Key("Escape");
    protected override void Down() => Game.Key("Down");
    protected override double TurnTheMusicDown()
    {
        foreach (var key in new[] { "Right", "Right", "Down", "Left" }) Game.Key(key);
        return 0.9;
    }

    protected override void Walk(float x, float y)
    {
        float length = MathF.Sqrt(x * x + y * y);
        var want = new HashSet<string>();
        if (length > 1e-3f)
        {
            if (x > 0.38f * length) want.Add("Right");
            if (x < -0.38f * length) want.Add("Left");
            if (y > 0.38f * length) want.Add("Up");
            if (y < -0.38f * length) want.Add("Down");
        }
        foreach (var key in _held.Except(want).ToList()) { Game.X("keyup", key); _held.Remove(key); }
        foreach (var key in want.Except(_held).ToList()) { Game.X("keydown", key); _held.Add(key); }
    }
}
