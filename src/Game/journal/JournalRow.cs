using Engine;

namespace Game.journal;

/// <summary>
/// One line of a page: the entry's small picture (dark for a find not yet made), its caption, and
/// a mark when it is new since the journal was last opened.
/// </summary>
public sealed class JournalRow
{
    /// <summary>The tint of a find's picture before it is made: its shape, barely.</summary>
    public static readonly Color Silhouette = new(0.1f, 0.1f, 0.13f, 1f);

    public readonly Button button;
    private readonly Image _icon;
    private readonly Text _caption;
    private readonly GameObject _newMark;
    private readonly Color _knownInk;
    private readonly Color _unknownInk;

    public JournalEntry? Entry { get; private set; }

    public JournalRow(Button button, Image icon, Text caption, GameObject newMark, Color knownInk, Color unknownInk)
    {
        this.button = button;
        _icon = icon;
        _caption = caption;
        _newMark = newMark;
        _knownInk = knownInk;
        _unknownInk = unknownInk;
    }

    public void Show(JournalEntry? entry)
    {
        Entry = entry;
        button.gameObject.SetActive(entry != null);
        if (entry == null) return;
        _caption.text = entry.Caption;
        _caption.color = entry.Known ? _knownInk : _unknownInk;
        _newMark.SetActive(entry.IsNew);
        _icon.gameObject.SetActive(entry.Picture != null);
        if (entry.Picture == null) return;
        _icon.sprite = Resources.Load<Sprite>(entry.Picture);
        _icon.color = entry.Known ? Color.white : Silhouette;
    }
}
