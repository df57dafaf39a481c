using System.Globalization;
using Engine;
using Game.config;

namespace Game.pause;

/// <summary>
/// One line of the settings panel: its caption shows the setting (by its UI key) and its value;
/// ◀ and ▶ step the value down and up, and a click on the line (or Enter) steps it on, round to
/// the start. It belongs to one page of the panel, and shows only while that page does.
/// </summary>
public sealed class SettingRow
{
    public readonly Button line;
    public readonly string page;
    private readonly Button _less;
    private readonly Button _more;
    private readonly Text _caption;
    private readonly string _labelKey;
    private readonly Func<string> _describe;
    private readonly Action<int, bool> _step;

    /// <param name="step">Steps the value by its argument; the flag says whether to wrap past either end.</param>
    public SettingRow(Button line, Text caption, Button less, Button more, string page, string labelKey, Func<string> describe, Action<int, bool> step)
    {
        this.line = line;
        this.page = page;
        _less = less;
        _more = more;
        _caption = caption;
        _labelKey = labelKey;
        _describe = describe;
        _step = step;
        line.onClick.AddPersistentListener(() => Step(1, wrap: true));
        less.onClick.AddPersistentListener(() => Step(-1, wrap: false));
        more.onClick.AddPersistentListener(() => Step(1, wrap: false));
    }

    public string LabelKey => _labelKey;

    public bool Shown => line.gameObject.activeSelf;

    public void Step(int by, bool wrap)
    {
        _step(by, wrap);
        Refresh();
    }

    public void Refresh() => _caption.text = string.Format(CultureInfo.InvariantCulture, UiText.Get("settings.line"), UiText.Get(_labelKey), _describe());

    public void Show(bool shown)
    {
        line.gameObject.SetActive(shown);
        _less.gameObject.SetActive(shown);
        _more.gameObject.SetActive(shown);
    }

    /// <summary>Moves the line and its arrows to height <paramref name="y"/> on the board.</summary>
    public void Place(float y)
    {
        BoardLayout.PlaceAt((RectTransform)line.transform, y);
        BoardLayout.PlaceAt((RectTransform)_less.transform, y);
        BoardLayout.PlaceAt((RectTransform)_more.transform, y);
    }
}
