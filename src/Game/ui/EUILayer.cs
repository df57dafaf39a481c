namespace Game.ui;

/// <summary>The UI layers windows open into, back to front.</summary>
public enum EUILayer
{
    Fullscreen = 0,
    FunctionalWindow = 1,
    TopBar = 2,
    Toast = 3,
}
