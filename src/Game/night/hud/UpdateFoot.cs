using System.Numerics;
using Engine;

namespace Game.night;

/// <summary>
/// An endless hint on a UI image: a pause, a fade in, a slide down, a fade out, a jump back to
/// the start, and again. Only the first pause takes its length from the scene; later ones last 1 s.
/// </summary>
public class UpdateFoot : MonoBehaviour
{
    private const float LaterPause = 1f;

    public Image? targetImage;

    /// <summary>How far the image slides down, in local units.</summary>
    public float moveDistance = 50f;
    public float fadeDuration = 1f;
    public float moveDuration = 1f;

    /// <summary>The first pause before the fade in; it counts down while the pause runs.</summary>
    public float waitDuration = 1f;

    public Vector3 originalPosition;

    private float fadeTimer;
    private float moveTimer;
    private bool isFadingIn = true;
    private bool isMovingBack;
    private bool isFadingOut;
    private bool isWaiting = true;

    public override void Start()
    {
        targetImage = GetComponent<Image>();
        originalPosition = transform.localPosition;
        fadeTimer = 0f;
        moveTimer = 0f;
        isWaiting = true;
        if (targetImage == null) Log.Warning("UpdateFoot on '" + name + "' has no image to show.");
    }

    public override void Update()
    {
        if (targetImage == null) return;
        float dt = Time.deltaTime;
        if (isWaiting)
        {
            waitDuration -= dt;
            if (waitDuration <= 0f)
            {
                isWaiting = false;
                isFadingIn = true;
            }
        }
        else if (isFadingIn) FadeIn(dt);
        else if (isMovingBack) MoveBack(dt);
        else if (isFadingOut) FadeOut(dt);
        else HideAndMoveBack();
    }

    private void FadeIn(float dt)
    {
        fadeTimer += dt;
        if (fadeTimer < fadeDuration)
        {
            SetAlpha(fadeTimer / fadeDuration);
            return;
        }
        SetAlpha(1f);
        isFadingIn = false;
        isMovingBack = true;
        fadeTimer = 0f;
    }

    private void MoveBack(float dt)
    {
        moveTimer += dt;
        if (moveTimer < moveDuration)
        {
            float t = Mathf.Clamp01(moveTimer / moveDuration);
            transform.localPosition = originalPosition + new Vector3(0f, -moveDistance * t, 0f);
            return;
        }
        transform.localPosition = originalPosition - new Vector3(0f, moveDistance, 0f);
        isMovingBack = false;
        isFadingOut = true;
        moveTimer = 0f;
    }

    private void FadeOut(float dt)
    {
        fadeTimer += dt;
        if (fadeTimer < fadeDuration)
        {
            SetAlpha(1f - fadeTimer / fadeDuration);
            return;
        }
        SetAlpha(0f);
        isFadingOut = false;
        fadeTimer = 0f;
    }

    private void HideAndMoveBack()
    {
        transform.localPosition = originalPosition;
        moveTimer = 0f;
        isWaiting = true;
        waitDuration = LaterPause;
    }

    private void SetAlpha(float alpha) => targetImage!.color = targetImage.color.WithAlpha(alpha);
}
