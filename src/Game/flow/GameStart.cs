using System.Collections;
using System.Numerics;
using Engine;
using Game.config;

namespace Game.flow;

/// <summary>
/// The title screen. The start button fades in a column of opening lines one after another and
/// then starts a new run in the prologue; the end button quits. A press while the lines come
/// shows them all at once, and a press once all show goes on; with the hold setting the last
/// line waits for that press. It shares its object with the title's scene changer and the sound
/// of starting.
/// </summary>
public class GameStart : MonoBehaviour
{
    private SceneManagerExtra? sceneManagerExtra;
    public Button? buttonStart;
    public Button? buttonEnd;
    /// <summary>The opening lines, in showing order.</summary>
    public List<Text> texts = new();
    private int currentTextIndex;
    private AudioSource? audioSource;
    /// <summary>Seconds between two lines; a scene may give its lines more time to be read.</summary>
    public float textDisplayInterval = 0.5f;
    private float verticalSpacing = 200f;
    /// <summary>The lines' container, shown when the start button is pressed.</summary>
    public GameObject? gameObjectT;

    private bool _starting;

    public override void Start()
    {
        sceneManagerExtra = GetComponent<SceneManagerExtra>();
        audioSource = GetComponent<AudioSource>();
        if (buttonStart != null)
        {
            buttonStart.onClick.RemoveAllListeners();
            buttonStart.onClick.AddListener(StartGame);
        }
        if (buttonEnd != null)
        {
            buttonEnd.onClick.RemoveAllListeners();
            buttonEnd.onClick.AddListener(EndGame);
        }
        for (int k = 0; k < texts.Count; k++)
        {
            var text = texts[k];
            text.gameObject.SetActive(false);
            text.color = text.color.WithAlpha(0f);
            text.transform.localPosition -= new Vector3(0f, verticalSpacing * k, 0f);
        }
    }

    public void StartGame()
    {
        if (gameObjectT != null) gameObjectT.SetActive(true);
        currentTextIndex = 0;
        ShowNextText();
    }

    /// <summary>A press over the opening lines: the first shows them all, the next goes on.</summary>
    public void Press()
    {
        if (gameObjectT == null || !gameObjectT.activeSelf || _starting) return;
        if (currentTextIndex >= texts.Count)
        {
            LoadScene();
            return;
        }
        CancelInvoke(nameof(ShowNextText));
        StopAllCoroutines();
        foreach (var text in texts)
        {
            text.gameObject.SetActive(true);
            text.color = text.color.WithAlpha(1f);
        }
        currentTextIndex = texts.Count;
        // Left alone, the lines still go on once the last of them has had its time.
        if (!ReadingTime.Held) Invoke(nameof(ShowNextText), textDisplayInterval);
    }

    public void EndGame() => Application.Quit();

    /// <summary>A new run: back to the first level, into the prologue.</summary>
    public void LoadScene()
    {
        if (_starting) return;
        _starting = true;
        GameData.playerLevel = 1;
        if (audioSource != null) audioSource.Play();
        if (sceneManagerExtra == null)
        {
            Log.Error("GameStart on '" + name + "' has no scene changer beside it; the run cannot start.");
            return;
        }
        sceneManagerExtra.TransitionToScene(SceneNames.XuZhang);
    }

    private void ShowNextText()
    {
        if (currentTextIndex >= texts.Count)
        {
            if (!ReadingTime.Held) LoadScene();
            return;
        }
        var text = texts[currentTextIndex];
        text.gameObject.SetActive(true);
        StartCoroutine(FadeInText(text));
        currentTextIndex++;
        Invoke(nameof(ShowNextText), textDisplayInterval);
    }

    private static IEnumerator FadeInText(Text text)
    {
        float alpha = 0f;
        while (alpha < 1f)
        {
            alpha += Time.deltaTime;
            text.color = text.color.WithAlpha(alpha);
            yield return null;
        }
        text.color = text.color.WithAlpha(1f);
    }
}
