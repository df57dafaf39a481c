using Engine;
using Game.config;

namespace Game.flow;

/// <summary>
/// The title's language row: each language under its own name, the one in use lit and the others
/// dim. A click switches every text on screen at once and is kept as the Language setting; the
/// tables and stories follow on their next read.
/// </summary>
public sealed class LanguageChoice : MonoBehaviour
{
    public Color chosenInk;
    public Color otherInk;

    /// <summary>The language codes and their labels, in the same order; set in the scene.</summary>
    public readonly List<string> codes = new();
    public readonly List<Text> labels = new();

    private Action? _refresh;

    public override void OnEnable()
    {
        _refresh ??= Refresh;
        Language.Changed += _refresh;
        Refresh();
    }

    public override void OnDisable() => Language.Changed -= _refresh;

    public void Choose(string code) => LanguageSetting.Choose(code);

    private void Refresh()
    {
        for (int i = 0; i < labels.Count && i < codes.Count; i++)
            labels[i].color = codes[i] == Language.Current ? chosenInk : otherInk;
    }
}
