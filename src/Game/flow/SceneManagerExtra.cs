using System.Collections;
using Engine;
using Game.prefs;

namespace Game.flow;

/// <summary>
/// Changes scenes behind a full-screen cover: the cover darkens to opaque, the next scene loads,
/// and that scene's own changer starts covered and fades the cover away. Fades count real time,
/// so a paused game changes scenes at the same pace. Each scene holds its own changer.
/// </summary>
public class SceneManagerExtra : MonoBehaviour
{
    /// <summary>Set on the scene a run opens with: it is shown at once, without a fade-in.</summary>
    public bool isStart;
    public CanvasGroup? fadeCanvasGroup;
    /// <summary>Real seconds of a fade between transparent and opaque.</summary>
    public float fadeDuration = 1f;
    private const float GentleFadeShare = 1.6f;
    private bool isFading;
    /// <summary>Called at the end of every fade.</summary>
    public Action? OnFadeComplete;
    /// <summary>Told once when the scene starts to be left, before the cover moves.</summary>
    public Action? onLeave;
    /// <summary>After <see cref="onLeave"/>, the scene stays in view until this holds (none: at once).</summary>
    public Func<bool>? stayUntil;
    /// <summary>Real seconds the scene stays in view after that, before the cover fades in.</summary>
    public float holdBeforeFade;
    private float finalAlpha;
    private float fadeSpeed;
    private static SceneManagerExtra? _instance;

    // The scene a fade-out is leading to; a changer that is leaving drops every further request.
    private string? _leavingFor;
    private Coroutine? _fadeIn;
    private Func<bool>? _fadeEnded;

    /// <summary>A fade-out is leading to another scene: this one is being left.</summary>
    public bool IsLeaving => _leavingFor != null;

    /// <summary>The changer of the loaded scene: the one found last time while it lasts, else the first active one.</summary>
    public static SceneManagerExtra? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<SceneManagerExtra>();
            return _instance;
        }
    }

    public override void OnEnable()
    {
        if (!isStart) SceneManager.sceneLoaded += OnSceneLoaded;
    }

    public override void OnDisable() => SceneManager.sceneLoaded -= OnSceneLoaded;

    public override void Start()
    {
        if (fadeCanvasGroup == null) Log.Error("SceneManagerExtra on '" + name + "' has no cover; its scene changes show no fade.");
    }

    public override void Update()
    {
        if (isFading) StepFade(Time.unscaledDeltaTime);
    }

    /// <summary>
    /// Fades out and loads <paramref name="sceneName"/>. A second request while one is leading
    /// somewhere is dropped; a request during the fade-in takes over from wherever the cover is,
    /// so a scene that is left at once is still left.
    /// </summary>
    public void TransitionToScene(string sceneName)
    {
        if (_leavingFor != null) return;
        if (isFading)
        {
            StopCoroutine(_fadeIn);
            _fadeIn = null;
            isFading = false;
        }
        _leavingFor = sceneName;
        StartCoroutine(FadeAndLoadScene(sceneName));
    }

    /// <summary>Puts the cover at <paramref name="targetAlpha"/> at once; it blocks the pointer until a fade ends.</summary>
    public void Fade(float targetAlpha)
    {
        if (fadeCanvasGroup == null) return;
        fadeCanvasGroup.alpha = targetAlpha;
        SetBlocking(true);
    }

    private void StartFade(float targetAlpha)
    {
        if (isFading) return;
        isFading = true;
        finalAlpha = Math.Clamp(targetAlpha, 0f, 1f);
        float distance = MathF.Abs(CoverAlpha() - finalAlpha);
        // A duration of 0 (or less) is a cut, not a division by zero that never arrives. With
        // reduced motion the screen darkens and clears more gently.
        float duration = fadeDuration * (SettingsStore.Current.reducedMotion ? GentleFadeShare : 1f);
        fadeSpeed = duration > 0f ? distance / duration : float.PositiveInfinity;
        SetBlocking(true);
    }

    private void StepFade(float deltaTime)
    {
        float alpha = CoverAlpha();
        float step = fadeSpeed * deltaTime;
        if (MathF.Abs(finalAlpha - alpha) <= step) alpha = finalAlpha;
        else alpha = finalAlpha - alpha >= 0f ? alpha + step : alpha - step;
        if (fadeCanvasGroup != null)
        {
            fadeCanvasGroup.alpha = alpha;
            alpha = fadeCanvasGroup.alpha;
        }
        if (!Mathf.Approximately(finalAlpha, alpha)) return;
        isFading = false;
        SetBlocking(false);
        OnFadeComplete?.Invoke();
    }

    private void FadeInAndOutAfterLoad()
    {
        if (!isFading) _fadeIn = StartCoroutine(FadeInAndOut());
    }

    private void OnSceneLoaded(Scene scene) => FadeInAndOutAfterLoad();

    private IEnumerator FadeAndLoadScene(string sceneName)
    {
        onLeave?.Invoke();
        if (stayUntil != null) yield return new WaitUntil(stayUntil);
        if (holdBeforeFade > 0f) yield return new WaitForSecondsRealtime(holdBeforeFade);
        StartFade(1f);
        yield return new WaitUntil(_fadeEnded ??= FadeEnded);
        SceneManager.LoadScene(sceneName);
    }

    private IEnumerator FadeInAndOut()
    {
        Fade(1f);
        StartFade(0f);
        yield return new WaitUntil(_fadeEnded ??= FadeEnded);
        _fadeIn = null;
    }

    private bool FadeEnded() => !isFading;

    private float CoverAlpha() => fadeCanvasGroup == null ? finalAlpha : fadeCanvasGroup.alpha;

    private void SetBlocking(bool blocking)
    {
        if (fadeCanvasGroup == null) return;
        fadeCanvasGroup.blocksRaycasts = blocking;
        fadeCanvasGroup.interactable = blocking;
    }
}
