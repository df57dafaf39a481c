using System.Collections;
using System.Numerics;
using cfg.EEndText;
using cfg.endText;
using Corvane.Story;
using Engine;
using Game.config;
using Game.res;

namespace Game.flow;

/// <summary>
/// The ending. It plays the true ending's story when every event of <see cref="trueEndEvents"/>
/// was found, else the normal one; then the ending screen fades in and its closing lines, each
/// chosen by what the run collected, fade in one after another and drift up. Some seconds after
/// the last line the game goes back to the title, or, when the scene has a <see cref="findsCard"/>,
/// shows that card first, so the player learns what the run found and missed: for a while, or with
/// the hold setting until a press (a press on it goes on at any time).
/// </summary>
public class GameEnd : MonoBehaviour
{
    public const int NormalEndStory = 60001;
    public const int TrueEndStory = 60002;
    /// <summary>Found events that make a full collection: more than this many.</summary>
    public const int AllCollectedAbove = 51;
    private const float ScreenFadePerSecond = 0.3f;
    private const float QuitAfterLastLine = 10f;
    // Long enough to read six rows and a count.
    private const float CardSeconds = 12f;
    // A long ending closes its lines up, down to this, so that more of them share the screen.
    private const float TightestSpacing = 72f;
    // Kept clear below the lowest line while the stack is laid out.
    private const float BottomMargin = 160f;
    // Kept clear above the first line where the lines stop rising.
    private const float TopMargin = 40f;

    /// <summary>The chosen lines, in slot order.</summary>
    public List<Text> texts = new();
    private StoryMgr? storyMgr;
    private int currentTextIndex;
    private float textDisplayInterval = 0.5f;
    private float verticalSpacing = 200f;
    private float moveSpeed = 50f;
    /// <summary>The container whose active texts are the line slots: slot i shows ending text i.</summary>
    public GameObject? gameObjectT;
    /// <summary>The ending screen, transparent until the ending story is over.</summary>
    public CanvasGroup? canvasGroup;
    private bool startEnd;
    /// <summary>The events that make the true ending; none listed is a true ending.</summary>
    public List<int> trueEndEvents = new();
    private bool isTrueEnd;
    private readonly Dictionary<Text, Color> textColor = new();
    public Color colorXinNian;
    public Color colorNormal;
    /// <summary>Shown where the ending would end, and it ends once that has been read; with none it ends at once.</summary>
    public FindsCard? findsCard;
    /// <summary>Hears the id of each closing line chosen for this ending.</summary>
    public Action<int>? onLineChosen;

    private bool _ended;

    // The story's end is heard once: a click on its window afterwards calls back again.
    private bool _storyOver;

    public override void Start()
    {
        storyMgr = StoryMgr.Creat();
        storyMgr.Init();
        ResMgr.Create().Init();
        isTrueEnd = true;
        foreach (var id in trueEndEvents)
        {
            if (GameData.getEvents.Contains(id)) continue;
            isTrueEnd = false;
            break;
        }
        storyMgr.PlayStory(isTrueEnd ? TrueEndStory : NormalEndStory, OnStoryEnd);
    }

    public override void Update()
    {
        if (!startEnd || canvasGroup == null) return;
        canvasGroup.alpha += ScreenFadePerSecond * Time.deltaTime;
        if (canvasGroup.alpha < 1f) return;
        startEnd = false;
        startNext();
    }

    /// <summary>Chooses the lines by what was collected, stacks them and starts showing them.</summary>
    public void startNext()
    {
        var slots = gameObjectT == null ? Array.Empty<Text>() : gameObjectT.GetComponentsInChildren<Text>();
        var table = GameData.tables.TbEndText;
        for (int i = 1; i <= slots.Length; i++)
        {
            var slot = slots[i - 1];
            slot.gameObject.SetActive(false);
            slot.color = slot.color.WithAlpha(0f);
            var record = table.GetOrDefault(i);
            // One slot too many must not keep the others, and the way out, from showing.
            if (record == null)
            {
                Log.Error("No ending text " + i + " for its line slot; the slot stays empty.");
                continue;
            }
            if (!Chosen(record)) continue;
            onLineChosen?.Invoke(i);
            slot.text = record.EndText;
            AddToList(slot, i);
        }
        float spacing = Spacing(out float lastLineBelow);
        for (int k = 0; k < texts.Count; k++)
            texts[k].transform.localPosition -= new Vector3(0f, spacing * k, 0f);
        if (gameObjectT != null) gameObjectT.SetActive(true);
        currentTextIndex = 0;
        // A line that starts below the screen is given the time it takes to rise into view.
        Invoke(findsCard == null ? nameof(EndGame) : nameof(ShowFindsCard),
            textDisplayInterval * texts.Count + QuitAfterLastLine + lastLineBelow / moveSpeed);
        ShowNextText();
    }

    /// <summary>
    /// The gap between lines: the usual one while the stack fits between the first line and the
    /// bottom of the screen, closer for a long ending (eleven lines do not fit at the usual gap, and
    /// the first would rise off the top before the last came into view), never closer than a line.
    /// </summary>
    private float Spacing(out float lastLineBelow)
    {
        lastLineBelow = 0f;
        if (texts.Count < 2) return verticalSpacing;
        float room = texts[0].transform.position.Y - BottomMargin;
        float spacing = Math.Clamp(room / (texts.Count - 1), TightestSpacing, verticalSpacing);
        lastLineBelow = MathF.Max(0f, spacing * (texts.Count - 1) - room);
        return spacing;
    }

    /// <summary>Adds a chosen line, coloured as an encounter's line or a plain one by record <paramref name="id"/>.</summary>
    public void AddToList(Text textT, int id)
    {
        textColor[textT] = GameData.tables.TbEndText.Get(id).IsXinNian ? colorXinNian : colorNormal;
        texts.Add(textT);
    }

    /// <summary>Puts the lines away and shows the card of finds; the title follows it.</summary>
    public void ShowFindsCard()
    {
        StopAllCoroutines();
        if (gameObjectT != null) gameObjectT.SetActive(false);
        findsCard!.Show(trueEndEvents);
        if (!ReadingTime.Held) Invoke(nameof(EndGame), CardSeconds);
    }

    /// <summary>
    /// The run is over: back to the title, where a desktop player expects to come back to, rather
    /// than out of the game. Once only, however the card was left.
    /// </summary>
    public void EndGame()
    {
        if (_ended) return;
        _ended = true;
        CancelInvoke();
        Log.Info("游戏结束");
        var changer = SceneManagerExtra.Instance;
        if (changer != null) changer.TransitionToScene(SceneNames.Title);
        else SceneManager.LoadScene(SceneNames.Title);
    }

    /// <summary>A press on the card of finds: it has been read.</summary>
    public void CardPressed()
    {
        if (findsCard != null && findsCard.gameObject.activeInHierarchy) EndGame();
    }

    private void OnStoryEnd()
    {
        if (_storyOver) return;
        _storyOver = true;
        startEnd = true;
        if (canvasGroup == null) return;
        canvasGroup.interactable = true;
        canvasGroup.blocksRaycasts = true;
    }

    private bool Chosen(CEndText record) => record.IsAll switch
    {
        EEndTextType.NOTHING => true,
        EEndTextType.EVENTID => GameData.getEvents.Contains(record.EventId),
        EEndTextType.ALLCOLLECTED => GameData.getEvents.Count > AllCollectedAbove,
        EEndTextType.TRUEEND => isTrueEnd,
        EEndTextType.NOMALEND => !isTrueEnd,
        _ => false,
    };

    private void ShowNextText()
    {
        if (currentTextIndex >= texts.Count) return;
        var text = texts[currentTextIndex];
        text.gameObject.SetActive(true);
        StartCoroutine(FadeInText(text));
        currentTextIndex++;
        Invoke(nameof(ShowNextText), textDisplayInterval);
    }

    private IEnumerator FadeInText(Text text)
    {
        var colour = textColor[text];
        float alpha = 0f;
        while (alpha < 1f)
        {
            alpha += Time.deltaTime;
            text.color = colour.WithAlpha(alpha);
            yield return null;
        }
        text.color = colour.WithAlpha(1f);
        StartCoroutine(MoveTextUp(text));
    }

    // The lines rise together until the first one's box comes within a margin of the screen's top
    // (a wrapped line fills its box, and its letters would touch the edge), where all stop: a
    // long ending (longer still in English, whose lines wrap) would otherwise carry its first line
    // off the screen before it was done being read.
    private IEnumerator MoveTextUp(Text text)
    {
        while (!FirstLineAtTop())
        {
            text.transform.position += text.transform.up * (moveSpeed * Time.deltaTime);
            yield return null;
        }
    }

    private bool FirstLineAtTop() => texts.Count > 0 && texts[0].rectTransform.GetScreenRect().yMax >= Screen.height - TopMargin;
}
