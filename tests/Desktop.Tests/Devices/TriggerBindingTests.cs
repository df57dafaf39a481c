using System.Text.Json.Nodes;

namespace Desktop.Tests.Devices;

/// <summary>
/// A pad's trigger through the window library's own path (a virtual PlayStation pad): bound in
/// 按键设置 to the pause, kept in settings.json, and then pausing as a button does, a pull that
/// eases off only part way and comes back pressing no second time.
/// </summary>
public class TriggerBindingTests
{
    [SkippableFact]
    public void A_trigger_bound_to_the_pause_in_the_controls_page_pauses_once_per_pull()
    {
        var why = PlayedGame.WhyNot();
        Skip.If(why != null, why);
        using var game = PlayedGame.Start("--seed", "1");
        Assert.Equal("ps", game.Ask("attach ps", "attached")[0]);
        game.WaitUntil(p => p.Top == "GameStart" && p.Focus == "Start", 20, "the title with 开始 marked");
        Assert.False(game.Now.Paused);                          // a trigger at rest is no press

        StepTo(game, "Settings");
        Press(game, "a");
        game.WaitUntil(p => p.Top == "Settings", 5, "the settings");
        StepTo(game, "Controls");
        Press(game, "a");
        game.WaitUntil(p => p.Top == "Controls", 5, "the controls page");
        StepTo(game, "Control_Pause");
        Press(game, "a");
        Thread.Sleep(400);
        Pull(game, 0.4f);                                       // not far enough to be a press
        Pull(game, 1f);
        Pull(game, 0f);
        WaitForKept(game, "GamepadRightTrigger");

        Press(game, "b");
        game.WaitUntil(p => p.Top == "Settings", 5, "the settings again");
        Press(game, "b");
        game.WaitUntil(p => p.Top == "GameStart", 5, "the title again");

        Pull(game, 0.6f);
        game.WaitUntil(p => p.Top == "Pause" && p.Paused, 5, "the pause, by the trigger");
        Pull(game, 0.4f);                                       // eased off, not let go: no second press
        Pull(game, 0.6f);
        Thread.Sleep(500);
        Assert.True(game.Now.Paused, "a trigger eased off part way pressed again:\n" + game.Output);
        Pull(game, 0.1f);
        Pull(game, 0.7f);
        game.WaitUntil(p => p.Top == "GameStart" && !p.Paused, 5, "the pause closed by a second pull");
        Assert.DoesNotContain("[error]", game.Output);
    }

    private static void StepTo(PlayedGame game, string button)
    {
        for (int step = 0; step < 15 && game.Now.Focus != button; step++)
        {
            Press(game, "down");
        }
        game.WaitUntil(p => p.Focus == button, 5, button + " marked");
    }

    /// <summary>A press and time for its release, so the next press of the same button is a press again.</summary>
    private static void Press(PlayedGame game, string button)
    {
        game.Hook("press " + button);
        Thread.Sleep(250);
    }

    private static void Pull(PlayedGame game, float travel)
    {
        game.Hook(FormattableString.Invariant($"trigger rt {travel:0.00}"));
        Thread.Sleep(300);
    }

    private static void WaitForKept(PlayedGame game, string button)
    {
        var file = Path.Combine(game.Folder, "config", "settings.json");
        var until = DateTime.UtcNow.AddSeconds(5);
        while (!(File.Exists(file) && JsonNode.Parse(File.ReadAllText(file))?["controls"]?["pad"]?["Pause"]?.GetValue<string>() == button))
        {
            Assert.True(DateTime.UtcNow < until, "the pause's button was not kept as " + button + ":\n" + (File.Exists(file) ? File.ReadAllText(file) : "no file") + "\n" + game.Output);
            Thread.Sleep(100);
        }
    }
}
