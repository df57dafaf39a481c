using System.Collections;
using System.Numerics;
using Engine;
using Game.config;

namespace Game.flow;

/// <summary>
/// The title screen. The start button fades in a column of opening lines one after another and
/// then starts a new run in the prologue; the end button quits. It shares its object with the
/// title's scene changer and the sound of starting.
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

    public void EndGame() => Application.Quit();

    /// <summary>A new run: back to the first level, into the prologue.</summary>
    public void LoadScene()
    {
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
            LoadScene();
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
