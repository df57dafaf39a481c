using System.Globalization;
using Engine;
using Game.config;

namespace Game.pause;

/// <summary>
/// One line of the settings panel: its caption shows the setting (by its UI key) and its value;
/// ◀ and ▶ step the value down and up, and a click on the line (or Enter) steps it on, round to
/// the start.
/// </summary>
public sealed class SettingRow
{
    public readonly Button line;
    private readonly Text _caption;
    private readonly string _labelKey;
    private readonly Func<string> _describe;
    private readonly Action<int, bool> _step;

    /// <param name="step">Steps the value by its argument; the flag says whether to wrap past either end.</param>
    public SettingRow(Button line, Text caption, Button less, Button more, string labelKey, Func<string> describe, Action<int, bool> step)
    {
        this.line = line;
        _caption = caption;
        _labelKey = labelKey;
        _describe = describe;
        _step = step;
        line.onClick.AddPersistentListener(() => Step(1, wrap: true));
        less.onClick.AddPersistentListener(() => Step(-1, wrap: false));
        more.onClick.AddPersistentListener(() => Step(1, wrap: false));
    }

    public void Step(int by, bool wrap)
    {
        _step(by, wrap);
        Refresh();
    }

    public void Refresh() => _caption.text = string.Format(CultureInfo.InvariantCulture, UiText.Get("settings.line"), UiText.Get(_labelKey), _describe());
}
