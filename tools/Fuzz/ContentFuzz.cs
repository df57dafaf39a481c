using System.Diagnostics;
using System.Text.Json;
using cfg;
using Corvane.Story;
using Engine;
using Game.config;

namespace Fuzz;

/// <summary>How reading one damaged file ended.</summary>
public enum Outcome
{
    /// <summary>It read into records (for a script: every line a step).</summary>
    Records,

    /// <summary>It ended in one of the reader's own errors: the table load error or duplicate-id error, or script lines reported and left out.</summary>
    DocumentedError,

    /// <summary>Any other exception: a fault of the reader.</summary>
    Undocumented,
}

public sealed record FuzzResult(string File, Mutation Mutation, int Index, Outcome Outcome, string Detail, TimeSpan Took);

/// <summary>
/// Damages the shipped tables and scripts and reads them as the game does, in this process.
/// </summary>
public sealed class ContentFuzz
{
    private readonly Dictionary<string, JsonElement> _tables = new();

    public ContentFuzz(FuzzCases cases)
    {
        Cases = cases;
        foreach (var name in FuzzCases.TableNames) _tables[name] = TableFile.Parse(cases.ShippedTable(name));
    }

    public ContentFuzz(string contentRoot, int seed) : this(new FuzzCases(contentRoot, seed)) { }

    public FuzzCases Cases { get; }

    /// <summary>One shipped table damaged, and the whole set built from it and the other four as shipped.</summary>
    public FuzzResult Table(int index)
    {
        var damaged = Cases.Table(index);
        var clock = Stopwatch.StartNew();
        Outcome outcome;
        string detail = "";
        try
        {
            _ = new Tables(file => file == damaged.Name ? TableFile.Parse(damaged.Bytes) : _tables[file]);
            outcome = Outcome.Records;
        }
        catch (TableLoadException)
        {
            outcome = Outcome.DocumentedError;
        }
        catch (ArgumentException exception) when (exception.GetType() == typeof(ArgumentException) && exception.Message.StartsWith("Duplicate id", StringComparison.Ordinal))
        {
            outcome = Outcome.DocumentedError;
        }
        catch (Exception exception)
        {
            outcome = Outcome.Undocumented;
            detail = exception.GetType().Name + ": " + exception.Message;
        }
        return new FuzzResult(damaged.Name + ".json", damaged.Mutation, index, outcome, detail, clock.Elapsed);
    }

    /// <summary>
    /// One shipped script damaged, read into steps as a story's play reads it, and played in a
    /// story window with a click per step: it must play to its end, whatever the lines hold.
    /// </summary>
    public FuzzResult Script(int index)
    {
        var damaged = Cases.Script(index);
        var clock = Stopwatch.StartNew();
        Outcome outcome;
        string detail = "";
        int errorsBefore = Log.Count(LogLevel.Error);
        try
        {
            if (damaged.Bytes.Length > StoryScriptFile.MaxBytes) outcome = Outcome.DocumentedError;
            else if (PlayThrough(ContentFile.DecodeText(damaged.Bytes)) is { } stuck)
            {
                outcome = Outcome.Undocumented;
                detail = stuck;
            }
            else outcome = Log.Count(LogLevel.Error) > errorsBefore ? Outcome.DocumentedError : Outcome.Records;
        }
        catch (Exception exception)
        {
            outcome = Outcome.Undocumented;
            detail = exception.GetType().Name + ": " + exception.Message;
        }
        return new FuzzResult(damaged.Name, damaged.Mutation, index, outcome, detail, clock.Elapsed);
    }

    /// <summary>Plays the script to its end with one click per step; what went wrong, or none.</summary>
    private string? PlayThrough(string script)
    {
        var player = StoryMgr.Creat();
        if (player.UIWndStory == null)
        {
            // One stage for every case: the window's template, a camera to draw it, the window.
            StoryRootTemplate.Register();
            var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            player.Init();
        }
        int completed = 0;
        player.StoryComplete = () => completed++;
        player.Play(script, 0);
        for (int click = 0; completed == 0 && click <= player.StepDataList.Count; click++) player.UIWndStory!.OnClickFull();
        return completed > 0 ? null : "the story never ended";
    }
}
