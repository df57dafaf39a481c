using System.Globalization;
using System.Text.Json;
using Engine;

namespace Corvane.Story;

/// <summary>
/// Plays story scripts in the story window, one step after another: a step starts on a click in
/// the window, or at once when the step before it finished by itself and asked to go on. When the
/// steps run out it calls the completion its caller gave, and the caller decides what comes next.
/// One player serves the whole run; each scene that plays stories builds its own window with
/// <see cref="Init"/>.
/// </summary>
public class StoryMgr
{
    public const string StoryRootPath = "UI/Prefab/StoryRoot";

    /// <summary>The script files' folder beside the game, outside the phone build.</summary>
    public const string TABLE_STORY_PATH = "Packages/com.Corvane.Story/Runtime/Resources/StoryFile";

    public static StoryMgr? Instance { get; internal set; }

    /// <summary>Raised with the story's id each time a story begins, for whoever keeps what the player has read.</summary>
    public static event Action<int>? Started;

    private readonly Dictionary<string, BaseStep> StepList = new();

    /// <summary>The steps of the story being played, in script order.</summary>
    public List<StepData> StepDataList = new();

    /// <summary>Index of the next step to start.</summary>
    public int curStepIndex;

    /// <summary>Called each time a story runs out of steps; a story played without one keeps the last.</summary>
    public Action? StoryComplete;

    /// <summary>The script text last loaded.</summary>
    public string StoryStr = "";

    public BaseStep? StepPreviewCtrl;

    public StoryHelpMgr? StoryHelpMgr;

    public UIWndStory? UIWndStory;

    /// <summary>Every bubble text shown in this run, oldest first.</summary>
    public List<string> listHistory = new();

    // Counts the plays: a step chain that outlives its story (a completion that started the next
    // one) must not move the new story's place.
    private int _playCount;

    // The step start the advancing loop is waiting on, if any: its completion tells the loop to go on.
    private ChainedStart? _chained;

    private sealed class ChainedStart
    {
        public bool GoOn;
    }

    /// <summary>The player, made on the first call.</summary>
    public static StoryMgr Creat() => Instance ??= new StoryMgr();

    /// <summary>Back to a fresh program's: no player yet. Tests begin every case here.</summary>
    public static void Reset()
    {
        Instance = null;
        Started = null;
    }

    /// <summary>Builds the story window in the current scene, hidden until a story plays.</summary>
    public void Init()
    {
        var template = Resources.Load<Prefab>(StoryRootPath);
        if (template == null)
        {
            Log.Error("No story window template at '" + StoryRootPath + "'; stories cannot show.");
            return;
        }
        var copy = EngineObject.Instantiate(template);
        StoryHelpMgr = StoryHelpMgr.Create(copy);
        var canvas = copy.GetComponent<Canvas>();
        if (canvas != null)
        {
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            canvas.worldCamera = Camera.main;
        }
        StoryHelpMgr.StoryMgr = this;
        UIWndStory = copy.GetComponentInChildren<UIWndStory>();
        if (UIWndStory != null) UIWndStory.gameObject.SetActive(false);
        else Log.Error("The story window template '" + StoryRootPath + "' holds no story window.");
        SetStepControl();
    }

    public void SetStepControl()
    {
        StepList.Clear();
        StepList["image"] = new Step_Bg();
        StepList["dialog"] = new Step_Dialogue();
        StepList["select"] = new Step_Select();
        StepList["item"] = new Step_Item();
    }

    /// <summary>
    /// Plays story <paramref name="id"/> from its first step. A story that cannot be read is
    /// reported and plays as an empty one, so the caller's completion still runs and the game goes on.
    /// </summary>
    public void PlayStory(int id, Action? complete = null)
    {
        var script = StoryScriptFile.Read(id);
        StoryStr = script ?? "";
        if (complete != null) StoryComplete = complete;
        if (script != null) Started?.Invoke(id);
        Play(StoryStr, 0);
    }

    /// <summary>Plays a script text (none: the last one loaded) from step <paramref name="stepIndex"/>.</summary>
    public void Play(string? str, int stepIndex)
    {
        if (StoryHelpMgr == null) Init();
        _playCount++;
        StepDataList.Clear();
        if (UIWndStory != null) UIWndStory.gameObject.SetActive(true);
        ReadSteps(str ?? StoryStr, StepDataList);
        SetStepControl();
        curStepIndex = Math.Max(0, stepIndex);
        NextStep(false);
    }

    /// <summary>
    /// Adds the steps of a script to <paramref name="steps"/>, one a line, in order; a broken line
    /// is reported and left out, so whatever the text holds, reading it ends in steps.
    /// </summary>
    public void ReadSteps(string script, List<StepData> steps)
    {
        foreach (var line in script.Split('\n'))
        {
            // A line of spaces, or the carriage return a blank line keeps in a Windows file,
            // holds no step; it is passed over like an empty one.
            if (string.IsNullOrWhiteSpace(line)) continue;
            // Scripts pasted together keep each one's byte-order mark at the start of its first line.
            var step = AnalysisParam(line.TrimStart('\uFEFF'));
            if (step != null) steps.Add(step);
        }
    }

    /// <summary>
    /// Starts the next step, or ends the story when none is left. Steps that finish by themselves
    /// and ask to go on start the ones after them here, in a loop, so a script of any length
    /// cannot run the stack out.
    /// </summary>
    public void NextStep(bool isForce)
    {
        int play = _playCount;
        // Each step started after the first was started "by force": it logs the index as it stands,
        // and only the first one, started as asked, moves the index on.
        int started = 0;
        while (true)
        {
            if (curStepIndex + 1 > StepDataList.Count)
            {
                Clear();
                StoryComplete?.Invoke();
                break;
            }
            if (curStepIndex > 0)
            {
                var before = StepDataList[curStepIndex - 1];
                if (before.ClearMode == StoryHelpMgr.EStepEndClearMode.ClearSelf && StepList.TryGetValue(before.StepType, out var clearing))
                    clearing.ClearStep();
            }
            bool goOn = StartInChain(StepDataList[curStepIndex]);
            started++;
            if (!goOn || play != _playCount) break;
            curStepIndex++;
        }
        for (int i = 1; i < started; i++) LogIndex();
        if (started == 0) return;
        if (!isForce && play == _playCount) curStepIndex++;
        LogIndex();
    }

    private void LogIndex() => Log.Debug("____________" + curStepIndex.ToString(CultureInfo.InvariantCulture));

    /// <summary>Starts a step inside the advancing loop; true when it finished by itself and asks for the next one.</summary>
    private bool StartInChain(StepData data)
    {
        var outer = _chained;
        _chained = new ChainedStart();
        try
        {
            StepStart(data, false);
            return _chained.GoOn;
        }
        finally
        {
            _chained = outer;
        }
    }

    /// <summary>Hands one step to the controller of its type; none when no controller plays that type.</summary>
    public BaseStep? StepStart(StepData data, bool isPreview)
    {
        if (!StepList.TryGetValue(data.StepType, out var controller))
        {
            Log.Error("没有" + data.StepType + "控制器");
            return null;
        }
        var hooks = StoryHelpMgr.Ins;
        if (hooks != null && hooks.OnStepStateChange != null)
            hooks.OnStepStateChange(curStepIndex, StoryHelpMgr.EStepState.Playing, 0f);
        var chained = _chained;
        controller.StepDo(data, () =>
        {
            if (data.NextMode != StoryHelpMgr.EStepNextMode.AutoNext) return;
            // Inside the loop the loop goes on; a step that finishes later, outside it, starts the next itself.
            if (chained != null && ReferenceEquals(chained, _chained))
            {
                chained.GoOn = true;
                return;
            }
            curStepIndex++;
            NextStep(true);
        });
        return controller;
    }

    /// <summary>
    /// One script line as a step record. The kind is told by the words in the line, the first of
    /// "dialog", "image", "select", "item" found; a line with none of them keeps only the shared
    /// fields. A line that is not a step object is reported and gives none.
    /// </summary>
    public StepData? AnalysisParam(string content)
    {
        var word = StepKinds.WordIn(content);
        if (word == null) Log.Error(string.Format(CultureInfo.InvariantCulture, "剧情--{0}----配置没有步骤类型", content));
        var kind = StepKinds.RecordOf(word);
        try
        {
            return StepJson.Read(content, kind);
        }
        catch (JsonException exception)
        {
            Log.Error("剧情--" + content + "----不是一条步骤记录: " + exception.Message);
            return null;
        }
    }

    /// <summary>Lets every controller take away what it showed.</summary>
    public void Clear()
    {
        foreach (var controller in StepList.Values) controller.ClearStep();
    }

    public void EndPlay()
    {
        Clear();
        StoryComplete?.Invoke();
    }

    /// <summary>Shows one step line by itself, for the editing tool.</summary>
    public void PreviewStep(string content)
    {
        PreviewClear();
        if (UIWndStory != null) UIWndStory.gameObject.SetActive(true);
        var step = AnalysisParam(content);
        StepPreviewCtrl = step == null ? null : StepStart(step, false);
    }

    public void PreviewClear()
    {
        StepPreviewCtrl?.Dispose();
        if (UIWndStory != null) UIWndStory.gameObject.SetActive(false);
    }
}
