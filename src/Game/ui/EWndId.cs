namespace Game.ui;

/// <summary>The windows the window manager can be asked to open.</summary>
public enum EWndId
{
    Login = 1,
    Main = 2,
}
