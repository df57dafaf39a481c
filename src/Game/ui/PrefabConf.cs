namespace Game.ui;

/// <summary>Where one window's template is stored and which layer it opens into.</summary>
public sealed class PrefabConf
{
    public EWndId eWndId;
    public string path;
    public EUILayer euiLayer;

    public PrefabConf(EWndId eWndId, string path, EUILayer euiLayer)
    {
        this.eWndId = eWndId;
        this.path = path;
        this.euiLayer = euiLayer;
    }
}
