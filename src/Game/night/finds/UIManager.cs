using System.Globalization;
using System.Collections;
using System.Numerics;
using Engine;
using cfg.EEevent;
using Game.config;
using Game.flow;

namespace Game.night;

/// <summary>
/// The encounter window. Opening it stops the night (time scale 0), silences the walking music
/// and hides the pad; it fades in on real time and takes no clicks until it is fully shown. A
/// choice is handed to the effect manager while the night is still stopped, then the night goes on
/// at once and the window fades away. It shows one encounter at a time and none once the night is
/// being left, and a window that goes while it holds the clock gives the clock back.
/// </summary>
public class UIManager : MonoBehaviour
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);


    public CanvasGroup? canvasGroup;
    /// <summary>Real seconds of the fade in and of the fade out.</summary>
    public float fadeDuration = NightTuning.WindowFade;
    public ButtonExtra? button1;
    public ButtonExtra? button2;
    /// <summary>Whether the second choice is offered.</summary>
    public bool isTwo;
    /// <summary>The pad hidden while the window is open.</summary>
    public SimpleTouchController? simpleTouchController;
    /// <summary>With two pads, the aiming one, hidden with it: a pad left standing looks as if it still steered.</summary>
    public SimpleTouchController? aimController;
    private int curEventId;
    public Image? image;
    public Text? text;
    public Text? textName;
    /// <summary>Told of every choice (the event and the button) before its effects run, so the night can answer it.</summary>
    public Action<int, EffectManager.SelectButton>? onChosen;

    private Coroutine? _fadeIn;
    private Coroutine? _fadeOut;
    // This window stopped the night and its choice has not been made yet.
    private bool _holdsClock;

    /// <summary>The loaded night's encounter window, or none.</summary>
    public static UIManager? Instance => Night.Part(night => night.window);

    /// <summary>
    /// Free for an encounter: none is waiting for its choice, and the night is not being left. An
    /// encounter opened during the closing fade would stop the clock for a scene that is going.
    /// </summary>
    public bool CanOpen
    {
        get
        {
            if (_holdsClock) return false;
            var changer = SceneManagerExtra.Instance;
            return changer == null || !changer.IsLeaving;
        }
    }

    /// <summary>Any of the window is on screen: opening, waiting for its choice, or still fading away.</summary>
    public bool IsShowing => canvasGroup != null && canvasGroup.alpha > 0f;

    /// <summary>How much of the window is on screen, 0 (none) to 1 (fully shown).</summary>
    public float Cover => canvasGroup == null ? 0f : canvasGroup.alpha;

    public override void Start()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        SetGroup(0f, false);
    }

    /// <summary>A window taken away with its choice unmade would leave the next scene with a stopped clock.</summary>
    public override void OnDisable()
    {
        if (!_holdsClock) return;
        _holdsClock = false;
        Time.timeScale = 1f;
    }

    /// <summary>
    /// Opens the window for <paramref name="eventId"/>. An id without a record is reported and the
    /// window stays shut: opening it would stop the night with no choice to resume it. So does a
    /// window that is not <see cref="CanOpen"/>: it would lose the choice on show, or stop a
    /// night that is ending.
    /// </summary>
    public void CreateUI(int eventId)
    {
        var record = GameData.tables.TbEvent.GetOrDefault(eventId);
        if (record == null)
        {
            Log.Error("No event record for encounter " + eventId + "; the window stays closed.");
            return;
        }
        if (!CanOpen)
        {
            Log.Warning("Encounter " + eventId + " cannot open now: another waits for its choice, or the night is ending.");
            return;
        }
        Time.timeScale = 0f;
        _holdsClock = true;
        rumble.Rumble.Play(rumble.Rumble.Encounter);
        SetMusicStopped(true);
        curEventId = eventId;
        SetPadShown(false);
        Log.Debug("UI Created");
        if (_fadeOut != null) StopCoroutine(_fadeOut);
        _fadeOut = null;
        _fadeIn = StartCoroutine(FadeIn());
        PrepareButton(button1);
        PrepareButton(button2);
        ShowRecord(eventId, record);
    }

    /// <summary>Lets the night go on at once and fades the window away; <paramref name="action"/> runs when it has gone.</summary>
    public void DestroyUI(Action? action)
    {
        Time.timeScale = 1f;
        _holdsClock = false;
        SetPadShown(true);
        Log.Debug("UI DestroyUI");
        Log.Debug(string.Create(CultureInfo.InvariantCulture, $"Window closed at {Time.time:F2} s"));
        // An enemy that waited by the event while the night stood still must not strike the instant it goes on.
        NightCalm.Instance?.Begin(NightTuning.CalmAfterWindow, NightTuning.CalmReach);
        SetMusicStopped(false);
        // A fade in still running would make the vanishing window catch the pointer once it ended.
        if (_fadeIn != null) StopCoroutine(_fadeIn);
        _fadeIn = null;
        if (_fadeOut != null) StopCoroutine(_fadeOut);
        _fadeOut = StartCoroutine(FadeOut(action));
    }

    public void Select1() => Choose(EffectManager.SelectButton.up);

    public void Select2() => Choose(EffectManager.SelectButton.down);

    private void Choose(EffectManager.SelectButton select)
    {
        onChosen?.Invoke(curEventId, select);
        var effects = EffectManager.Instance;
        if (effects == null) Log.Error("The scene has no EffectManager; the choice does nothing.");
        else effects.GetEffect(curEventId, select);
        DestroyUI(null);
    }

    private void ShowRecord(int eventId, CEvent record)
    {
        var manager = EventManager.Instance;
        if (manager == null) Log.Error("The scene has no EventManager to load the encounter's picture.");
        else manager.GetPic(eventId, ShowPicture);
        if (text != null) text.text = record.TextMid;
        if (textName != null) textName.text = record.Name;
        OfferButton(button1, record.Select1, Select1);
        if (isTwo) OfferButton(button2, record.Select2, Select2);
    }

    /// <summary>Small pictures are shown at twice their size, large ones fill the frame keeping their shape, the rest as they are.</summary>
    private void ShowPicture(Sprite sprite)
    {
        if (image == null) return;
        image.sprite = sprite;
        image.SetNativeSize();
        var rect = image.rectTransform;
        CentreInParent(rect);
        Log.Debug("原生大小");
        float tw = sprite.texture.width;
        float th = sprite.texture.height;
        var frame = rect.parent is RectTransform parent ? parent.rect.size : new Vector2(Screen.width, Screen.height);
        if (tw <= frame.X / 2f && th <= frame.Y / 2f)
        {
            rect.sizeDelta = new Vector2(2f * tw, 2f * th);
            CentreInParent(rect);
            Log.Debug("*2");
        }
        else if (tw >= frame.X / 2f && th >= frame.Y / 2f)
        {
            float k = MathF.Min(frame.X / tw, frame.Y / th);
            rect.sizeDelta = new Vector2(k * tw, k * th);
            CentreInParent(rect);
            Log.Debug("撑满父物体");
        }
    }

    private IEnumerator FadeIn()
    {
        float elapsed = 0f;
        while (elapsed < fadeDuration)
        {
            elapsed += Time.unscaledDeltaTime;
            if (canvasGroup != null) canvasGroup.alpha = Math.Clamp(elapsed / fadeDuration, 0f, 1f);
            yield return null;
        }
        if (canvasGroup != null)
        {
            canvasGroup.interactable = true;
            canvasGroup.blocksRaycasts = true;
        }
        _fadeIn = null;
    }

    private IEnumerator FadeOut(Action? action)
    {
        SetGroup(1f, false);
        float elapsed = 0f;
        while (elapsed < fadeDuration)
        {
            elapsed += Time.unscaledDeltaTime;
            if (canvasGroup != null) canvasGroup.alpha = Math.Clamp(1f - elapsed / fadeDuration, 0f, 1f);
            yield return null;
        }
        SetGroup(0f, false);
        _fadeOut = null;
        action?.Invoke();
    }

    private void SetGroup(float alpha, bool takesInput)
    {
        if (canvasGroup == null) return;
        canvasGroup.alpha = alpha;
        canvasGroup.interactable = takesInput;
        canvasGroup.blocksRaycasts = takesInput;
    }

    private void SetPadShown(bool shown)
    {
        if (simpleTouchController != null) simpleTouchController.gameObject.SetActive(shown);
        if (aimController != null) aimController.gameObject.SetActive(shown);
    }

    private static void SetMusicStopped(bool stopped)
    {
        var player = PlayerC.Instance;
        if (player == null || player.playerMoveController == null) return;
        var music = player.playerMoveController.musicController;
        if (music != null) music.Stop(stopped);
    }

    /// <summary>Drops the listeners an earlier opening added (the scene's own stay) and hides the choice.</summary>
    private static void PrepareButton(ButtonExtra? choice)
    {
        if (choice == null) return;
        if (choice.button != null) choice.button.onClick.RemoveAllListeners();
        choice.gameObject.SetActive(false);
    }

    private static void OfferButton(ButtonExtra? choice, string caption, Action onClick)
    {
        if (choice == null) return;
        if (choice.text != null) choice.text.text = caption;
        if (choice.button != null) choice.button.onClick.AddListener(onClick);
        choice.gameObject.SetActive(true);
    }

    private static void CentreInParent(RectTransform rect)
    {
        rect.anchorMin = Centre;
        rect.anchorMax = Centre;
        rect.pivot = Centre;
        rect.anchoredPosition = Vector2.Zero;
    }
}
