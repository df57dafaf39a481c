using System.Globalization;
using Engine;
using Game.config;
using Game.flow;
using Game.progress;

namespace Game.pause;

/// <summary>
/// The title's part in saved runs and settings: 继续 resumes the saved night, 开始 asks before
/// it replaces a saved run with a new one, 见闻录 opens the journal and 设置 the settings panel.
/// </summary>
public class TitleProgress : MonoBehaviour
{
    public const string NewRunQuestionKey = "title.new_run_question";

    public Button? buttonContinue;
    public Text? continueCaption;
    public Button? buttonJournal;
    public Button? buttonSettings;
    /// <summary>The buttons that step down to make room when 继续 shows above them.</summary>
    public List<RectTransform> belowContinue = new();
    public float continueRoom;

    private RunSave? _save;
    private GameStart? _title;
    private Action? _captionRefresh;

    public override void Start()
    {
        _title = GetComponent<GameStart>();
        _save = SaveStore.Read();
        buttonSettings?.onClick.AddListener(OpenSettings);
        buttonJournal?.onClick.AddListener(OpenJournal);
        if (buttonContinue != null)
        {
            buttonContinue.onClick.AddListener(Continue);
            buttonContinue.gameObject.SetActive(_save != null);
        }
        if (_save != null)
        {
            ShowContinueCaption();
            // The title's language row can change the words while the title is up.
            _captionRefresh ??= ShowContinueCaption;
            Language.Changed += _captionRefresh;
            foreach (var rect in belowContinue) rect.anchoredPosition -= new System.Numerics.Vector2(0f, continueRoom);
            // The mark starts on the way the player most likely wants: on with the saved run.
            GetComponent<FocusLayer>()?.FocusFirst();
        }
        // The title's own start goes through here, so a saved run is never dropped unasked. This
        // component is added after GameStart, so it starts after it and its listener is the one kept.
        if (_title?.buttonStart != null)
        {
            _title.buttonStart.onClick.RemoveAllListeners();
            _title.buttonStart.onClick.AddListener(AskNewRun);
        }
    }

    public override void OnDestroy()
    {
        if (_captionRefresh != null) Language.Changed -= _captionRefresh;
    }

    public void AskNewRun()
    {
        var menus = Menus.Instance;
        if (_save == null || menus == null) StartNewRun();
        else menus.Ask(UiText.Get(NewRunQuestionKey), UiText.Get("title.start"), StartNewRun);
    }

    public void Continue()
    {
        if (_save == null) return;
        var changer = GetComponent<SceneManagerExtra>();
        if (changer == null) return;
        SaveStore.Restore(_save);
        changer.TransitionToScene(SceneNames.NightLevel);
    }

    private void StartNewRun()
    {
        SaveStore.BeginNewRun();
        _save = null;
        if (buttonContinue != null) buttonContinue.gameObject.SetActive(false);
        _title?.StartGame();
    }

    private static void OpenSettings() => Menus.Instance?.OpenSettings();

    private static void OpenJournal() => Menus.Instance?.OpenJournal();

    private void ShowContinueCaption()
    {
        if (continueCaption != null && _save != null)
            continueCaption.text = string.Format(CultureInfo.InvariantCulture, UiText.Get("title.continue"), NightNames.Of(_save.night));
    }
}
