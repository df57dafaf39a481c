using System.Numerics;
using Engine;
using Game.pause;
using Game.ui;

namespace Game.scenes;

/// <summary>
/// The settings board: one line per setting (<see cref="SettingsPanel.Lines"/>), then the way to
/// the controls page, then 返回. The board grows with its lines, and when they would not fit the
/// screen's height they go on in a second column, so a new setting is one more line of
/// <see cref="SettingsPanel.Lines"/> and nothing here.
/// </summary>
public static class SettingsTemplate
{
    private static readonly Vector2 RowSize = new(600f, 88f);
    private static readonly Vector2 ArrowSize = new(110f, 88f);
    private const float ArrowOffset = 380f;
    private const float RowSpacing = 100f;
    private const float ColumnWidth = 900f;
    private const float Margin = 60f;
    // Room above the lines for the heading, and below them for 返回 and the hint line.
    private const float HeadRoom = 250f;
    private const float FootRoom = 250f;
    private const int RowFontSize = 46;

    public static SettingsPanel Build(Transform canvas, Menus menus)
    {
        var lines = new List<(string Label, Func<string> Describe, Action<int, bool> Step)>(SettingsPanel.Lines());
        int count = lines.Count + 1;
        var (columns, perColumn) = Fit(count, Screen.height);
        var size = new Vector2(columns * ColumnWidth + Margin, HeadRoom + perColumn * RowSpacing + FootRoom);
        var board = MenuTemplates.Board("Settings", canvas, size, out var focus);
        var panel = board.AddComponent<SettingsPanel>();
        float top = size.Y / 2f;
        MenuTemplates.Heading(board.transform, "menu.settings", top - 90f);
        for (int i = 0; i < lines.Count; i++)
        {
            var spot = Place(i, columns, perColumn, top);
            var line = ScreenParts.CaptionedButton("Line", board.transform, spot, RowSize, "", RowFontSize, MenuTemplates.Face, MenuTemplates.Ink);
            var less = ScreenParts.CaptionedButton("Less", board.transform, spot - new Vector2(ArrowOffset, 0f), ArrowSize, "◀", RowFontSize, MenuTemplates.Face, MenuTemplates.Ink);
            var more = ScreenParts.CaptionedButton("More", board.transform, spot + new Vector2(ArrowOffset, 0f), ArrowSize, "▶", RowFontSize, MenuTemplates.Face, MenuTemplates.Ink);
            panel.rows.Add(new SettingRow(line, line.GetComponentInChildren<Text>()!, less, more, lines[i].Label, lines[i].Describe, lines[i].Step));
            focus.Add(line);
        }
        panel.controls = ScreenParts.KeyedButton("Controls", board.transform, Place(lines.Count, columns, perColumn, top), RowSize,
            "settings.controls", RowFontSize, MenuTemplates.Face, MenuTemplates.Ink);
        focus.Add(panel.controls);
        panel.controls.onClick.AddPersistentListener(menus.OpenControls);
        panel.back = MenuTemplates.Add(focus, board.transform, "Back", "menu.back", top - HeadRoom - perColumn * RowSpacing - 40f);
        panel.back.onClick.AddPersistentListener(panel.Back);
        MenuTemplates.Hint(board.transform, size, (InputAction.Confirm, "prompt.choose"), (InputAction.Back, "prompt.back"));
        return MenuTemplates.Finish(panel, menus);
    }

    /// <summary>How many columns <paramref name="count"/> lines take on a screen <paramref name="height"/> high, and the lines in each.</summary>
    public static (int Columns, int PerColumn) Fit(int count, float height)
    {
        int most = Math.Max(1, (int)((height - HeadRoom - FootRoom - 2f * Margin) / RowSpacing));
        int columns = (count + most - 1) / most;
        return (columns, (count + columns - 1) / columns);
    }

    private static Vector2 Place(int index, int columns, int perColumn, float top)
    {
        int column = index / perColumn, row = index % perColumn;
        return new Vector2((column - (columns - 1) / 2f) * ColumnWidth, top - HeadRoom - row * RowSpacing + RowSpacing / 2f);
    }
}
