using System.Numerics;
using Engine;
using Game.ui;

namespace Corvane.Story;

/// <summary>
/// The story window's template, "UI/Prefab/StoryRoot": a canvas over everything with the window
/// on it. Backgrounds fill the screen keeping their shape; the bubble sits at the bottom, the
/// speaker above its left end, the item panel above the middle and the answers in the middle,
/// so the same layout reads in both orientations.
/// </summary>
public static class StoryRootTemplate
{
    private const string PanelSprite = "UI/Image/white";

    // Above the night's own UI; the scene-change cover still draws over it.
    private const int CanvasOrder = 100;

    private static readonly Color Backdrop = new(0.02f, 0.02f, 0.04f, 1f);
    // The pictures are painted for a 540 x 960 screen, and in their wide form for a 1280 x 720 one;
    // they are scaled to cover the screen.
    private static readonly Vector2 BackgroundPictureSize = new(540f, 960f);
    private static readonly Vector2 WideBackgroundPictureSize = new(1280f, 720f);

    // Portrait: the speaker above the bubble's left end. Landscape: beside the bubble, on the ground.
    private static readonly Vector2 RolePlace = new(40f, 380f);
    private static readonly Vector2 RolePlaceLandscape = new(60f, 30f);
    private static readonly Vector2 RoleSize = new(360f, 540f);

    private const float BubbleMaxWidth = 1000f;
    private const float BubbleMargin = 40f;
    private const float BubbleHeight = 330f;
    private const float BubblePadding = 40f;
    private static readonly Color BubbleColour = new(0.07f, 0.06f, 0.1f, 0.88f);
    private static readonly Color MessageColour = new(1f, 0.93f, 0.78f, 1f);
    private const int MessageFontSize = 46;
    // A small blinking mark in the bubble's corner says a click turns the page.
    private const string ContinueMarkText = "▼";
    private const int ContinueMarkFontSize = 34;
    private static readonly Vector2 ContinueMarkSize = new(60f, 50f);
    private const float ContinueMarkInset = 18f;
    private const float MarkClearance = 6f;

    private static readonly Vector2 ItemPanelPlace = new(0f, 200f);
    private static readonly Vector2 ItemPanelSize = new(520f, 520f);

    private static readonly Vector2 SelectPanelPlace = new(0f, 200f);
    private static readonly Vector2 SelectPanelSize = new(820f, 340f);
    private static readonly Color SelectPanelColour = new(0.05f, 0.04f, 0.08f, 0.8f);
    private static readonly Vector2 SelectButtonSize = new(720f, 120f);
    private static readonly Vector2 SelectFocusMargin = new(24f, 24f);
    private const float PromptHeight = 64f;
    private const float PromptGap = 16f;
    private const float SelectButtonGap = 75f;
    private const int SelectFontSize = 44;

    /// <summary>Makes the template loadable by its path.</summary>
    public static void Register() => Resources.RegisterPrefab(StoryMgr.StoryRootPath, new Prefab("StoryRoot", Build, ui: true));

    private static void Build(GameObject root)
    {
        root.AddComponent<Canvas>().sortingOrder = CanvasOrder;
        var windowObject = UiParts.Fill("UIWndStory", root.transform).gameObject;
        var panel = Resources.Load<Sprite>(PanelSprite);

        UiParts.Picture(UiParts.Fill("Backdrop", windowObject.transform), panel, Backdrop, catchesPointer: false);
        var bg = UiParts.Picture(UiParts.Box("img_Bg", windowObject.transform, Vector2.Zero, CoverScreen()), null, Color.white, catchesPointer: false);

        var roleObject = UiParts.Box("img_Role", windowObject.transform, Screen.IsLandscape ? RolePlaceLandscape : RolePlace, RoleSize);
        UiParts.Corner(roleObject, Vector2.Zero);
        var role = UiParts.Picture(roleObject, null, Color.white, catchesPointer: false);

        var itemPanel = UiParts.Box(UIWndStory.ItemPanelName, windowObject.transform, ItemPanelPlace, ItemPanelSize).gameObject;
        // No face of its own: the item pictures are round, and a square behind them shows at the corners.
        itemPanel.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var item = UiParts.Picture(UiParts.Box("img_Item", itemPanel.transform, Vector2.Zero, ItemPanelSize), null, Color.white, catchesPointer: false);

        var bubbleRect = UiParts.Box("img_Bubble", windowObject.transform, Vector2.Zero,
            new Vector2(MathF.Min(BubbleMaxWidth, Screen.width - 2f * BubbleMargin), BubbleHeight));
        var bubbleObject = bubbleRect.gameObject;
        bubbleRect.anchorMin = bubbleRect.anchorMax = new Vector2(0.5f, 0f);
        bubbleRect.pivot = new Vector2(0.5f, 0f);
        var bubble = UiParts.Picture(bubbleRect, panel, BubbleColour, catchesPointer: false);
        bubbleObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        // The words stop above the corner's mark and its prompt, which would lie over a last line at a large text size.
        var messageRect = UiParts.Fill("tmp_Msg", bubbleObject.transform, BubblePadding);
        float markRow = ContinueMarkInset + ContinueMarkSize.Y - BubblePadding + MarkClearance;
        messageRect.sizeDelta -= new Vector2(0f, markRow);
        messageRect.anchoredPosition += new Vector2(0f, markRow / 2f);
        var message = UiParts.Words(messageRect, MessageFontSize, MessageColour, TextAnchor.UpperLeft);
        var markRect = UiParts.Box("ContinueMark", bubbleObject.transform, new Vector2(-ContinueMarkInset, ContinueMarkInset), ContinueMarkSize);
        UiParts.Corner(markRect, new Vector2(1f, 0f));
        var markObject = markRect.gameObject;
        var mark = UiParts.Words(markRect, ContinueMarkFontSize, MessageColour, TextAnchor.MiddleCenter);
        mark.text = ContinueMarkText;
        // What turns the page with the device in hand, just left of the mark.
        var pagePrompt = Prompts.Glyph("PagePrompt", bubbleObject.transform, Vector2.Zero, PromptHeight, InputAction.Confirm);
        var pageRect = (RectTransform)pagePrompt.transform;
        UiParts.Corner(pageRect, new Vector2(1f, 0f));
        pageRect.anchoredPosition = new Vector2(-ContinueMarkInset - ContinueMarkSize.X - PromptGap, ContinueMarkInset);

        var fullRect = UiParts.Fill("btn_Full", windowObject.transform);
        var fullObject = fullRect.gameObject;
        UiParts.Picture(fullRect, null, Color.clear, catchesPointer: true);
        var full = fullObject.AddComponent<Button>();

        var selectRect = UiParts.Box("img_Select", windowObject.transform, SelectPanelPlace, SelectPanelSize);
        var selectObject = selectRect.gameObject;
        var select = UiParts.Picture(selectRect, panel, SelectPanelColour, catchesPointer: true);
        selectObject.AddComponent<CanvasGroup>();
        // Drawn before the answers, so it frames the marked one from behind.
        var frame = UiParts.Box("SelectFocus", selectObject.transform, new Vector2(0f, SelectButtonGap), SelectButtonSize);
        UiParts.Panel(frame, ButtonStyle.FocusGlow, catchesPointer: false);
        Prompts.OnFrame(frame, PromptHeight, PromptGap);
        var select1 = SelectButton("btn_Select1", selectObject.transform, SelectButtonGap, panel, out var label1);
        var select2 = SelectButton("btn_Select2", selectObject.transform, -SelectButtonGap, panel, out var label2);
        var focus = windowObject.AddComponent<FocusLayer>();
        focus.frame = frame;
        focus.frameMargin = SelectFocusMargin;
        var continueMark = markObject.AddComponent<ContinueMark>();
        continueMark.mark = mark;
        continueMark.answers = selectObject;
        continueMark.prompt = pagePrompt.gameObject;

        var window = windowObject.AddComponent<UIWndStory>();
        window.img_Bg = bg;
        window.img_Role = role;
        window.img_Bubble = bubble;
        window.tmp_Msg = message;
        window.img_Select = select;
        window.btn_Full = full;
        window.btn_Select1 = select1;
        window.btn_Select2 = select2;
        window.tmp_Select1 = label1;
        window.tmp_Select2 = label2;
        window.img_Item = item;
        // Nothing to show until a step brings a picture; an image without one would draw a blank box.
        bg.enabled = false;
        role.enabled = false;
        item.enabled = false;
    }

    private static Button SelectButton(string name, Transform parent, float height, Sprite? panel, out Text label)
    {
        var rect = UiParts.Box(name, parent, new Vector2(0f, height), SelectButtonSize);
        UiParts.Picture(rect, panel, ButtonStyle.Face, catchesPointer: true);
        label = UiParts.Words(UiParts.Fill("Text", rect, 10f), SelectFontSize, ButtonStyle.Ink, TextAnchor.MiddleCenter);
        return rect.gameObject.AddComponent<Button>();
    }

    /// <summary>The background picture's size that covers the whole screen with its shape kept.</summary>
    private static Vector2 CoverScreen()
    {
        var picture = Screen.IsLandscape ? WideBackgroundPictureSize : BackgroundPictureSize;
        float scale = MathF.Max(Screen.width / picture.X, Screen.height / picture.Y);
        return picture * scale;
    }
}
