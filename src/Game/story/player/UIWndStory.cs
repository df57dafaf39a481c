using System.Globalization;
using System.Numerics;
using Engine;
using Game.res;

namespace Corvane.Story;

/// <summary>
/// The story window: a background, a speaker with a speech bubble, a choice panel with two
/// buttons, an item panel with one picture, and a full-screen button that turns the page. The
/// step controllers call its refresh operations; its buttons call back into the player. Every
/// picture arrives before the refresh returns, so a step is complete on screen as it starts.
/// </summary>
public class UIWndStory : MonoBehaviour
{
    public const string BgPathPrefix = "UI/Image/Story/bg_";
    /// <summary>The landscape screen's painting of the same background.</summary>
    public const string WideBgSuffix = "_wide";
    public const string RolePathPrefix = "UI/Image/Story/role_";
    public const string ItemPathPrefix = "EventImage/";
    public const string ItemPanelName = "Con_Item";

    private const float FadeSeconds = 0.5f;

    public Image img_Bg = null!;
    public Image img_Role = null!;
    public Image img_Bubble = null!;
    public Text tmp_Msg = null!;
    public Image img_Select = null!;
    public Button btn_Full = null!;
    public Button btn_Select1 = null!;
    public Button btn_Select2 = null!;
    public Text? tmp_Select1;
    public Text? tmp_Select2;
    public Image img_Item = null!;
    public Button[] selectArray = new Button[2];
    private bool isHaveMsg;
    private CanvasGroup canvasGroup = null!;
    private CanvasGroup itemGroup = null!;
    private CanvasGroup selectGroup = null!;
    // Confirm turns the page; while a question waits for its answer, confirm answers it instead.
    private FocusLayer? _focus;
    private readonly HashSet<string> _reportedMissing = new();
    private Tween? _bubbleFade;
    private float _bubbleFadeEnd;
    private Tween? _itemFade;
    private float _itemFadeEnd;

    public override void Awake()
    {
        canvasGroup = img_Bubble.GetComponent<CanvasGroup>()!;
        itemGroup = transform.Find(ItemPanelName)!.gameObject.GetComponent<CanvasGroup>()!;
        selectGroup = img_Select.GetComponent<CanvasGroup>()!;
        btn_Full.onClick.AddListener(OnClickFull);
        _focus = GetComponent<FocusLayer>();
        if (_focus != null) _focus.onConfirm = OnClickFull;
        img_Select.gameObject.SetActive(false);
        itemGroup.gameObject.SetActive(false);
        selectArray = new[] { btn_Select1, btn_Select2 };
    }

    public void RefreshBgStep(StepBgData step) =>
        ShowPicture(img_Bg, BgPathPrefix + step.bgid.ToString(CultureInfo.InvariantCulture) + (Screen.IsLandscape ? WideBgSuffix : ""));

    public void RefreshDialogStep(StepDialogData step)
    {
        RefreshBase(step);
        img_Bubble.gameObject.SetActive(isHaveMsg);
        if (!isHaveMsg) return;
        Fade(canvasGroup, ref _bubbleFade, ref _bubbleFadeEnd, step.Anim);
    }

    /// <summary>A question: the speaker and bubble as for dialogue, the bubble left as the last dialogue left it, and the answers.</summary>
    public void RefreshSelectStep(StepSelectData step)
    {
        RefreshBase(step);
        img_Select.gameObject.SetActive(true);
        int count = step.selectList == null ? 0 : step.selectList.Count;
        SetQuestionWaiting(count > 0);
        for (int i = 0; i < selectArray.Length; i++)
        {
            var button = selectArray[i];
            button.onClick.RemoveAllListeners();
            if (i >= count)
            {
                button.gameObject.SetActive(false);
                continue;
            }
            var choice = step.selectList![i];
            button.gameObject.SetActive(true);
            var label = button.gameObject.GetComponentInChildren<Text>(includeInactive: true);
            if (label != null) label.text = choice.msg ?? "";
            int storyId = choice.stryId;
            button.onClick.AddListener(() => OnClickSelect(storyId));
        }
    }

    public void RefreshItem(StepItemData step)
    {
        var panel = itemGroup.gameObject;
        if (!step.isOpen)
        {
            panel.SetActive(false);
            return;
        }
        panel.SetActive(true);
        var path = ItemPathPrefix + step.id;
        ResMgr.Create().LoadSprite(path, sprite => PlaceItem(sprite, path));
        img_Item.rectTransform.anchoredPosition = step.pos;
        Fade(itemGroup, ref _itemFade, ref _itemFadeEnd, step.Anim);
    }

    /// <summary>The speaker's picture, the bubble's place and its text; an empty text says the last one again.</summary>
    public void RefreshBase(StepBaseData step)
    {
        ShowPicture(img_Role, RolePathPrefix + step.RoleId.ToString(CultureInfo.InvariantCulture));
        img_Bubble.rectTransform.anchoredPosition = step.pos;
        isHaveMsg = true;
        var history = StoryMgr.Instance?.listHistory;
        if (string.IsNullOrEmpty(step.msg))
        {
            if (history != null && history.Count > 0) tmp_Msg.text = history[^1];
            else isHaveMsg = false;
            return;
        }
        tmp_Msg.text = step.msg;
        history?.Add(step.msg);
    }

    public void EndBgStep() { }

    public void EndDialogStep() { }

    public void EndItemStep() { }

    public void EndSelectStep()
    {
        img_Select.gameObject.SetActive(false);
        SetQuestionWaiting(false);
    }

    public void OnClickFull() => StoryMgr.Instance?.NextStep(false);

    /// <summary>An answer: 0 reads on; any other id plays that story instead, under the same completion.</summary>
    public void OnClickSelect(int selectIndex)
    {
        var player = StoryMgr.Instance;
        if (player == null) return;
        // Answered before the story moves on, so a question that follows waits afresh.
        SetQuestionWaiting(false);
        if (selectIndex == 0)
        {
            player.NextStep(false);
            return;
        }
        player.Clear();
        player.PlayStory(selectIndex);
    }

    /// <summary>
    /// While a question waits, its answers take the pointer and the key. Answered, or with no
    /// answers at all, they may stay on screen as the choice made, but the page turns through
    /// them: answering twice could jump into a branch the reader did not pick.
    /// </summary>
    private void SetQuestionWaiting(bool waiting)
    {
        selectGroup.interactable = waiting;
        selectGroup.blocksRaycasts = waiting;
        if (_focus == null) return;
        _focus.Clear();
        if (!waiting) return;
        _focus.Add(btn_Select1);
        _focus.Add(btn_Select2);
    }

    /// <summary>Fades the alpha of <paramref name="image"/>'s colour to <paramref name="endValue"/>.</summary>
    public Tween FadeAnim(Graphic image, float endValue, float duration) =>
        Tween.To(() => image.color.a, a => image.color = image.color.WithAlpha(a), endValue, duration);

    /// <summary>
    /// Fits the item picture to its panel: small pictures are shown twice as large, large ones
    /// fill the panel keeping their shape, and lopsided ones keep their own size.
    /// </summary>
    private void PlaceItem(Sprite? sprite, string path)
    {
        img_Item.sprite = sprite;
        img_Item.enabled = sprite != null;
        if (sprite == null) Log.Error(path);
        img_Item.SetNativeSize();
        var rect = img_Item.rectTransform;
        Centre(rect);
        Log.Debug("原生大小");
        if (sprite == null) return;

        float w = sprite.texture.width, h = sprite.texture.height;
        var parentSize = rect.parent is RectTransform parent ? parent.rect.size : new Vector2(Screen.width, Screen.height);
        float W = parentSize.X, H = parentSize.Y;
        Vector2 size;
        string message;
        if (w <= W * 0.5f && h <= H * 0.5f)
        {
            size = new Vector2(2f * w, 2f * h);
            message = "*2";
        }
        else if (w >= W * 0.5f && h >= H * 0.5f)
        {
            float k = W / w < H / h ? W / w : H / h;
            size = new Vector2(k * w, k * h);
            message = "撑满父物体";
        }
        else return;
        rect.sizeDelta = size;
        Centre(rect);
        Log.Debug(message);
    }

    private static void Centre(RectTransform rect)
    {
        var middle = new Vector2(0.5f, 0.5f);
        rect.anchorMin = middle;
        rect.anchorMax = middle;
        rect.pivot = middle;
        rect.anchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Puts the picture at <paramref name="path"/> on <paramref name="image"/>; with none the image
    /// shows nothing rather than a blank box, and the missing file is reported once.
    /// </summary>
    private void ShowPicture(Image image, string path) =>
        ResMgr.Create().LoadSprite(path, sprite =>
        {
            image.sprite = sprite;
            image.enabled = sprite != null;
            if (sprite == null && _reportedMissing.Add(path)) Log.Warning("Missing picture: " + path);
        });

    /// <summary>
    /// Fades the group in or out as the step asks. A fade the reader clicked past ends where it
    /// was going: stopped half way, it would leave the next lines half see-through.
    /// </summary>
    private static void Fade(CanvasGroup group, ref Tween? running, ref float runningEnd, Anim anim)
    {
        if (running != null && !running.IsDone)
        {
            running.Kill();
            group.alpha = runningEnd;
        }
        running = null;
        float end;
        switch (anim)
        {
            case Anim.FadOut:
                group.alpha = 1f;
                end = 0f;
                break;
            case Anim.FadeIn:
                group.alpha = 0f;
                end = 1f;
                break;
            default:
                return;
        }
        runningEnd = end;
        // Real time, so a story never stalls behind a paused game.
        running = Tween.To(() => group.alpha, a => group.alpha = a, end, FadeSeconds, Ease.Linear, realTime: true);
    }
}
