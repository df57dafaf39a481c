using System.Diagnostics;
using Engine;
using Game.checker;

namespace Fuzz;

/// <summary>
/// The content checker on its own, in this process: each damaged file is put into a copy of the
/// content and the whole check is run on it. It must end in a report, playable or with its
/// problems at their lines, and never in an exception.
/// </summary>
public sealed class CheckerFuzz : IDisposable
{
    private readonly FuzzCases _cases;
    private readonly ContentCopy _stage;
    private readonly string _contentRoot;

    public CheckerFuzz(FuzzCases cases, string shippedContent)
    {
        _cases = cases;
        _stage = new ContentCopy(shippedContent);
        _contentRoot = Application.ContentRoot;
    }

    public FuzzResult Table(int index) => Check(_cases.Table(index));

    public FuzzResult Script(int index) => Check(_cases.Script(index));

    public FuzzResult Translation(int index) => Check(_cases.Translation(index));

    public void Dispose()
    {
        Application.ContentRoot = _contentRoot;
        _stage.Dispose();
    }

    private FuzzResult Check(DamagedFile damaged)
    {
        _stage.Put(damaged.RelativePath, damaged.Bytes);
        Application.ContentRoot = _stage.Root;
        var clock = Stopwatch.StartNew();
        Outcome outcome;
        string detail = "";
        try
        {
            var report = ContentCheck.Run(languages: true);
            outcome = report.Playable ? Outcome.Records : Outcome.DocumentedError;
            foreach (var problem in report.Problems)
                if (problem.Line < 1 || problem.File.Length == 0 || problem.Message.StartsWith(ContentCheck.CheckerFault, StringComparison.Ordinal))
                {
                    outcome = Outcome.Undocumented;
                    detail = problem.ToString();
                    break;
                }
        }
        catch (Exception exception)
        {
            outcome = Outcome.Undocumented;
            detail = exception.GetType().Name + ": " + exception.Message;
        }
        finally
        {
            Application.ContentRoot = _contentRoot;
            _stage.Restore(damaged.RelativePath);
        }
        return new FuzzResult(damaged.Name, damaged.Mutation, damaged.Index, outcome, detail, clock.Elapsed);
    }
}
