using System.Globalization;
using System.Text.Json;
using cfg.EEevent;
using cfg.EEndText;
using cfg.Elevel;
using cfg.EStory;
using cfg.item;
using Engine;

namespace cfg;

/// <summary>
/// The five tables, built in a fixed order from the documents a loader gives, each document asked
/// for only once the previous table is built. A set is whole or not at all: the first failure
/// logs the table file it happened in and goes on to the builder.
/// </summary>
public sealed class Tables
{
    public TbItem TbItem { get; }
    public TbLevel TbLevel { get; }
    public TbEvent TbEvent { get; }
    public TbStory TbStory { get; }
    public TbEndText TbEndText { get; }

    /// <param name="loader">The document of a table file by bare name, or none when there is no such file.</param>
    public Tables(Func<string, JsonElement?> loader)
    {
        TbItem = Build(loader, "item_tbitem", static root => new TbItem(root));
        TbLevel = Build(loader, "elevel_tblevel", static root => new TbLevel(root));
        TbEvent = Build(loader, "eeevent_tbevent", static root => new TbEvent(root));
        TbStory = Build(loader, "estory_tbstory", static root => new TbStory(root));
        TbEndText = Build(loader, "eendtext_tbendtext", static root => new TbEndText(root));
        ResolveRef();
    }

    private static T Build<T>(Func<string, JsonElement?> loader, string fileName, Func<JsonElement, T> build)
    {
        try
        {
            var document = loader(fileName) ?? throw new MissingTableException(fileName);
            return build(document);
        }
        catch (Exception exception)
        {
            Log.Error("Table " + fileName + " failed to load: " + Describe(exception));
            throw;
        }
    }

    private static string Describe(Exception exception) => exception switch
    {
        TableLoadException { InnerException: { } inner } => "not a well-formed JSON document (" + inner.Message + ")",
        TableLoadException { Row: { } row, Key: { } key } => "record #" + Count(row) + ": \"" + key + "\" is missing, of the wrong kind or out of range",
        TableLoadException { Row: { } row } => "record #" + Count(row) + " is not a JSON object",
        TableLoadException => "not a table document",
        _ => exception.Message,
    };

    private static string Count(int row) => (row + 1).ToString(CultureInfo.InvariantCulture);

    private void ResolveRef()
    {
        TbItem.ResolveRef(this);
        TbLevel.ResolveRef(this);
        TbEvent.ResolveRef(this);
        TbStory.ResolveRef(this);
        TbEndText.ResolveRef(this);
    }
}
