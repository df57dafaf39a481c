using Engine;
using Game.flow;
using Game.prefs;

namespace Game.pause;

/// <summary>
/// The pause, settings and question panels, kept over every scene. The pause action (P or Start
/// unless rebound), or a back that nothing on screen takes (Esc or B on the title or in a night),
/// opens the pause over the dimmed game, which stops the game's clock and lowers the music; the
/// pause action closes it again from any panel. The top open panel's focus layer takes the keys,
/// and the dimmer in front of the scene keeps the pointer and the pads off everything under it.
/// </summary>
public class Menus : MonoBehaviour
{
    private static Menus? _instance;

    public GameObject? dimmer;
    /// <summary>The dimmer's alpha over a scene that goes on under it.</summary>
    public float nightDim = 0.72f;
    public PausePanel? pause;
    public SettingsPanel? settings;
    public ControlsPanel? controls;
    public ConfirmPanel? confirm;
    /// <summary>The journal, built the first time it opens: most runs never open it, and a night need not carry it.</summary>
    public MenuPanel? journal;
    public Func<MenuPanel>? buildJournal;

    private readonly List<MenuPanel> _open = new();
    private readonly PauseClock _clock = new();
    private Action? _pausePressed;

    public static Menus? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<Menus>();
            return _instance;
        }
    }

    public bool IsPaused => _clock.Holding;

    public bool AnyOpen => _open.Count > 0;

    public MenuPanel? Top => _open.Count == 0 ? null : _open[^1];

    public override void OnEnable()
    {
        _pausePressed ??= PausePressed;
        FocusStack.onPause = _pausePressed;
    }

    public override void OnDisable()
    {
        if (FocusStack.onPause == _pausePressed) FocusStack.onPause = null;
    }

    /// <summary>Opens the pause, or closes every panel of it; a question asked outside a pause stays until answered.</summary>
    public void PausePressed()
    {
        if (!AnyOpen) OpenPause();
        else if (IsPaused) Resume();
    }

    public void OpenPause()
    {
        if (IsPaused || pause == null) return;
        _clock.Hold();
        if (SoundMix.Current is SoundMix mix) mix.Paused = true;
        Push(pause);
    }

    /// <summary>Closes every panel and lets the game go on as it was.</summary>
    public void Resume() => CloseAll(leavingScene: false);

    /// <summary>The window lost the focus: a night stops rather than going on unwatched.</summary>
    public void PauseForLostFocus()
    {
        if (SceneManager.GetActiveScene().name == SceneNames.NightLevel) OpenPause();
    }

    public void OpenSettings()
    {
        if (settings != null) Push(settings);
    }

    public void OpenControls()
    {
        if (controls != null) Push(controls);
    }

    public void OpenJournal()
    {
        journal ??= buildJournal?.Invoke();
        if (journal != null) Push(journal);
    }

    /// <summary>Asks <paramref name="question"/>; <paramref name="yes"/> runs only when the player agrees.</summary>
    public void Ask(string question, string yesCaption, Action yes)
    {
        if (confirm == null) return;
        confirm.Set(question, yesCaption, yes);
        Push(confirm);
    }

    /// <summary>Closes the top panel and shows the one under it again as the player left it.</summary>
    public void Pop()
    {
        if (_open.Count == 0) return;
        var top = _open[^1];
        _open.RemoveAt(_open.Count - 1);
        top.Close();
        if (_open.Count > 0) _open[^1].gameObject.SetActive(true);
        else if (IsPaused) Resume();
        else ShowDimmer();
    }

    /// <summary>Leaves the scene for the title, with the clock running.</summary>
    public void BackToTitle()
    {
        CloseAll(leavingScene: true);
        var changer = SceneManagerExtra.Instance;
        if (changer == null)
        {
            SceneManager.LoadScene(scenes.TitleScene.Name);
            return;
        }
        // What a scene says as it ends (the night's dawn summary) is for an ending, not for a scene given up.
        changer.onLeave = null;
        changer.stayUntil = null;
        changer.holdBeforeFade = 0f;
        changer.TransitionToScene(scenes.TitleScene.Name);
    }

    private void Push(MenuPanel panel)
    {
        if (_open.Count > 0) _open[^1].gameObject.SetActive(false);
        _open.Remove(panel);
        _open.Add(panel);
        panel.Open();
        ShowDimmer();
    }

    private void CloseAll(bool leavingScene)
    {
        foreach (var panel in _open) panel.Close();
        _open.Clear();
        ShowDimmer();
        _clock.Release(leavingScene);
        if (SoundMix.Current is SoundMix mix) mix.Paused = false;
    }

    private void ShowDimmer()
    {
        if (dimmer == null) return;
        dimmer.SetActive(_open.Count > 0);
        // A night under the pause stays in sight, dimmed; the title has nothing to watch, and its
        // buttons showing round a board read as part of it.
        if (dimmer.GetComponent<Image>() is Image veil)
            veil.color = veil.color.WithAlpha(SceneManager.GetActiveScene().name == scenes.TitleScene.Name ? 1f : nightDim);
    }
}
