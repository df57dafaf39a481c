namespace Desktop.Tests.Devices;

/// <summary>The route by the mouse alone: clicks on what is shown, and drags on the walking pad.</summary>
public class MouseAloneTests : DeviceRoute
{
    private const int Reach = 90;
    // Where the held mouse is from the pad's centre, while it drags it.
    private (int X, int Y)? _pad;
    private (float X, float Y) _lastWay;
    private int _stillSteps;
    private int _pressesAgain;

    [SkippableFact]
    public void The_mouse_alone_plays_from_the_title_to_an_answered_encounter_and_a_pause() => Play();

    protected override void Begin()
    {
        foreach (var button in new[] { "Settings", "Start" })
        {
            var (x, y) = Game.Where(button);
            // Where the mouse rests when the game first reads it is no move: a move the first frame
            // read has none to hover with, so the mouse moves on to the spot from beside it.
            Until(() =>
            {
                Game.X("mousemove", (x - 4).ToString(), y.ToString());
                Thread.Sleep(100);
                Game.X("mousemove", x.ToString(), y.ToString());
            }, p => p.Focus == button && p.Device == "Mouse", "the hovered button marked");
        }
    }

    protected override void Confirm() => Game.Click(Game.Now.Focus == "none" ? "Start" : Game.Now.Focus);
    protected override void Back() => Game.Click("Back");
    protected override void Pause() => Game.Click("PauseButton");
    protected override void Down() => Game.Click("Settings");
    /// <summary>A click on a line steps it on, round to the start: two on the pages' line, one on the music's.</summary>
    protected override double TurnTheMusicDown()
    {
        Game.Click("Line#0");
        Game.Click("Line#0");
        Game.Click("Line#1");
        return 0.0;
    }

    protected override void Page(PlayedGame.Probe now)
    {
        // A page turns with a click anywhere; a question waits for a click on an answer.
        if (now.Focus.StartsWith("btn_Select", StringComparison.Ordinal)) Game.Click(now.Focus);
        else if (Game.TryWhere("btn_Full") is (int x, int y)) Game.ClickAt(x, y);
    }

    protected override void Walk(float x, float y)
    {
        float length = MathF.Sqrt(x * x + y * y);
        if (length < 1e-3f)
        {
            if (_pad != null) Game.X("mouseup", "1");
            _pad = null;
            return;
        }
        // A press the night's fade-in took (slow frames under load) drags nothing: let go and press
        // again, a few times. More, and the pad is deaf to the mouse, as it was when a press dragged
        // within one frame landed where the drag had got to.
        _stillSteps = (x, y) == _lastWay ? _stillSteps + 1 : 0;
        _lastWay = (x, y);
        if (_pad != null && _stillSteps >= 6)
        {
            Assert.True(++_pressesAgain <= 3, "the walking pad took none of the mouse's presses:\n" + Game.Output);
            Game.X("mouseup", "1");
            _pad = null;
            _stillSteps = 0;
        }
        if (_pad == null)
        {
            // The walking pad is "Pad" in portrait, "LeftPad" in landscape. An encounter fading in
            // hides it before its answers take the keys.
            if ((Game.TryWhere("Pad") ?? Game.TryWhere("LeftPad")) is not (int padX, int padY)) return;
            Game.X("mousemove", padX.ToString(), padY.ToString());
            Game.X("mousedown", "1");
            _pad = (0, 0);
        }
        // The window library holds the mouse while its button is down: a drag moves by steps from where it is.
        int toX = (int)(Reach * x / length), toY = -(int)(Reach * y / length);
        Game.X("mousemove_relative", "--", (toX - _pad.Value.X).ToString(), (toY - _pad.Value.Y).ToString());
        _pad = (toX, toY);
    }

    /// <summary>The mouse pauses over the open encounter too: the pause button is drawn above its window.</summary>
    protected override void PauseAndTurnTheMusicDown()
    {
        Until(Pause, p => p.Top == "Pause" && p.Paused, "the pause over the encounter");
        Game.Click("Settings");
        Game.WaitUntil(p => p.Top == "Settings", 5, "the settings");
        WaitForMusic(TurnTheMusicDown());
        Game.Click("Back");
        Game.WaitUntil(p => p.Top == "Pause", 5, "the pause again");
        Game.Click("Resume");
        var after = Game.WaitUntil(p => p.Top == EncounterWindow && !p.Paused, 10, "the encounter again");
        Assert.False(after.Running);
        Game.Click("Choice1");
        Game.WaitUntil(p => p.Top == "none" && p.Running, 10, "the night going on after the answer");
        AssertNoErrors();
    }
}
