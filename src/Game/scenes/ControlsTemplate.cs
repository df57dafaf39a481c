/*
 * Builds the controls board once, as part of the kept menus, and hands back its panel switched
 * off. Build makes the board and its ControlsPanel, then adds the device button, two columns of
 * action lines, a message line and two foot buttons, wiring each button to a panel method. Column
 * makes one line per action and stores it in the panel's list, so the panel can reach the slot,
 * caption and glyph later. Captions built with empty text here get none from this code.
 */
using System.Numerics;
using Engine;
using Game.pause;
using Game.ui;

namespace Game.scenes;

/// <summary>
/// The controls page: which device it shows, the actions in two columns (walking and confirm and
/// back on the left, aiming and pause on the right), each with the glyph of what gives it, a line
/// for what happened, 恢复默认 and 返回.
/// </summary>
public static class ControlsTemplate
{
    private static readonly Vector2 BoardSize = new(960f, 1040f);
    private static readonly Vector2 DeviceSize = new(700f, 80f);
    private static readonly Vector2 LineSize = new(430f, 76f);
    private static readonly Vector2 FootButtonSize = new(430f, 90f);
    private const float ColumnOffset = 225f;
    private const float HeadingY = 445f;
    private const float DeviceY = 340f;
    private const float LinesTop = 235f;
    /// <summary>
    /// Six lines fit a column: the sixth is centred at 235 - 5 * 88 = -205 and ends at -243, above
    /// the message box's top at -255. A seventh would run into it.
    /// </summary>
    private const float LineSpacing = 88f;
    private const float MessageY = -290f;
    private const float FootY = -375f;
    private const float GlyphHeight = 56f;
    private const float CaptionInset = 22f;
    private const int LineFontSize = 40;
    private const int MessageFontSize = 36;
    private static readonly Color MessageInk = new(1f, 0.85f, 0.55f);

    public static ControlsPanel Build(Transform canvas, Menus menus)
    {
        var board = MenuTemplates.Board("Controls", canvas, out var focus);
        ((RectTransform)board.transform).sizeDelta = BoardSize;
        var panel = board.AddComponent<ControlsPanel>();
        MenuTemplates.Heading(board.transform, "controls.title").anchoredPosition = new Vector2(0f, HeadingY);
        panel.device = ScreenParts.CaptionedButton("Device", board.transform, new Vector2(0f, DeviceY), DeviceSize, "", LineFontSize,
            MenuTemplates.Face, MenuTemplates.Ink);
        panel.deviceCaption = panel.device.GetComponentInChildren<Text>();
        panel.device.onClick.AddPersistentListener(panel.ToggleDevice);
        focus.Add(panel.device);
        Column(panel, focus, board.transform, ControlsPanel.LeftColumn, -ColumnOffset);
        Column(panel, focus, board.transform, ControlsPanel.RightColumn, ColumnOffset);
        panel.message = ScreenParts.Label("Message", board.transform, new Vector2(0f, MessageY), new Vector2(900f, 70f), "", MessageFontSize, MessageInk);
        // MenuTemplates.Add registers the button with the focus layer itself, so the foot buttons
        // need no focus.Add.
        var restore = MenuTemplates.Add(focus, board.transform, "Restore", "controls.restore", new Vector2(-ColumnOffset, FootY), FootButtonSize);
        restore.onClick.AddPersistentListener(panel.RestoreDefaults);
        var back = MenuTemplates.Add(focus, board.transform, "Back", "menu.back", new Vector2(ColumnOffset, FootY), FootButtonSize);
        back.onClick.AddPersistentListener(panel.Back);
        MenuTemplates.Hint(board.transform, (InputAction.Confirm, "prompt.change"), (InputAction.Back, "prompt.back"));
        return MenuTemplates.Finish(panel, focus, menus);
    }

    private static void Column(ControlsPanel panel, FocusLayer focus, Transform board, InputAction[] actions, float x)
    {
        for (int i = 0; i < actions.Length; i++)
        {
            var spot = new Vector2(x, LinesTop - i * LineSpacing);
            var slot = ScreenParts.CaptionedButton("Control_" + actions[i], board, spot, LineSize, "", LineFontSize, MenuTemplates.Face, MenuTemplates.Ink);
            var caption = slot.GetComponentInChildren<Text>()!;
            caption.alignment = TextAnchor.MiddleLeft;
            // Narrowing the centred box by both insets, to 386, starts the left-aligned text 22
            // inside the slot's edge.
            caption.rectTransform.sizeDelta = LineSize - new Vector2(2f * CaptionInset, 0f);
            // The offset is 215 - 22 - 56 = 137 right of the slot's middle.
            var glyph = Prompts.Glyph("Glyph", slot.transform, new Vector2(LineSize.X / 2f - CaptionInset - GlyphHeight, 0f), GlyphHeight, actions[i]);
            var line = new ControlLine(actions[i], slot, caption, glyph);
            // The variable is declared inside the loop, so each click handler keeps its own line.
            slot.onClick.AddPersistentListener(() => panel.Listen(line));
            panel.lines.Add(line);
            focus.Add(slot);
        }
    }
}
