using System.Numerics;
using Engine;
using Game.flow;
using Game.pause;
using Game.ui;

namespace Game.scenes;

/// <summary>
/// The settings board: its heading, the line that turns the pages, one line per setting
/// (<see cref="SettingLines"/>) with its ◀ and ▶, the way to the controls page, and 返回, all at
/// the boards' one body size; along the bottom, how to step a value, choose and go back.
/// Lines are wide enough for the longest caption in every language, so none steps down.
/// </summary>
public static class SettingsTemplate
{
    private static readonly Vector2 RowSize = new(700f, 92f);
    private static readonly Vector2 ArrowSize = new(100f, 92f);
    private const float ArrowOffset = 420f;
    private const float RowSpacing = 110f;

    public static SettingsPanel Build(Transform canvas, Menus menus)
    {
        var board = MenuTemplates.Board("Settings", canvas, out var focus);
        var panel = board.AddComponent<SettingsPanel>();
        panel.heading = MenuTemplates.Heading(board.transform, "menu.settings");
        panel.spacing = RowSpacing;
        panel.pageRow = Row(board.transform, focus, "", "settings.page", panel.DescribePage, panel.TurnPage);
        foreach (var line in SettingLines.All())
            panel.rows.Add(Row(board.transform, focus, line.Page, line.Label, line.Describe, line.Step));
        panel.controls = MenuTemplates.Add(focus, board.transform, "Controls", "settings.controls", Vector2.Zero, RowSize);
        panel.controls.onClick.AddPersistentListener(menus.OpenControls);
        panel.back = MenuTemplates.Add(focus, board.transform, "Back", "menu.back", 0f);
        panel.back.onClick.AddPersistentListener(panel.Back);
        MenuTemplates.Hint(board.transform, new Prompts.Entry(PromptKind.Turn, default, "prompt.adjust"),
            (InputAction.Confirm, "prompt.choose"), (InputAction.Back, "prompt.back"));
        return MenuTemplates.Finish(panel, focus, menus);
    }

    private static SettingRow Row(Transform board, FocusLayer focus, string page, string label, Func<string> describe, Action<int, bool> step)
    {
        var line = ScreenParts.CaptionedButton("Line", board, Vector2.Zero, RowSize, "", MenuTemplates.BodyFontSize, ButtonStyle.Face, ButtonStyle.Ink);
        var less = ScreenParts.CaptionedButton("Less", board, new Vector2(-ArrowOffset, 0f), ArrowSize, "◀", MenuTemplates.BodyFontSize, ButtonStyle.Face, ButtonStyle.Ink);
        var more = ScreenParts.CaptionedButton("More", board, new Vector2(ArrowOffset, 0f), ArrowSize, "▶", MenuTemplates.BodyFontSize, ButtonStyle.Face, ButtonStyle.Ink);
        focus.Add(line);
        return new SettingRow(line, line.GetComponentInChildren<Text>()!, less, more, page, label, describe, step);
    }
}
