namespace Desktop.Window;

/// <summary>
/// How often the window is drawn: every frame while someone looks at it, a few times a second
/// while it is behind another window, never while it is minimised. Drawing is most of a frame's
/// cost, and a still title drawn at full rate keeps cores busy for nobody. Updates, and with them
/// sound and the paused game, go on at their own pace.
/// </summary>
public sealed class DrawPacing
{
    public const double UnfocusedInterval = 0.25;

    private double _sinceDrawn = double.PositiveInfinity;

    /// <param name="everyFrame">A run that counts its frames, or one that is ending, draws every frame regardless.</param>
    public bool ShouldDraw(double realSeconds, bool focused, bool minimised, bool everyFrame)
    {
        _sinceDrawn += realSeconds;
        bool due = everyFrame || (!minimised && (focused || _sinceDrawn >= UnfocusedInterval));
        if (due) _sinceDrawn = 0;
        return due;
    }
}
