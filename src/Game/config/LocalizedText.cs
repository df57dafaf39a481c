using Engine;

namespace Game.config;

/// <summary>
/// Keeps a text showing the words of its UI key in the current language, even when the
/// language changes while it is on screen (the title's language choice).
/// </summary>
public sealed class LocalizedText : MonoBehaviour
{
    public string key = "";

    private Text? _text;
    private Action? _refresh;

    /// <summary>Gives <paramref name="text"/> the words of <paramref name="key"/> now and whenever the language changes.</summary>
    public static Text Attach(Text text, string key)
    {
        text.gameObject.AddComponent<LocalizedText>().key = key;
        text.text = UiText.Get(key);
        return text;
    }

    public override void Awake() => _text = GetComponent<Text>();

    public override void OnEnable()
    {
        _refresh ??= Refresh;
        Language.Changed += _refresh;
        Refresh();
    }

    public override void OnDisable() => Language.Changed -= _refresh;

    private void Refresh()
    {
        // Added outside a scene build, the component wakes before its key is given.
        if (_text != null && key.Length > 0) _text.text = UiText.Get(key);
    }
}
