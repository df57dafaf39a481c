using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Game.prefs;

/// <summary>
/// Reads and writes one JSON object file of the player's. A file that cannot be read or is not a
/// JSON object costs one warning and is moved aside under ".bad", so the next write cannot
/// destroy what a player may still want to look at, and the game goes on with nothing read.
/// </summary>
public static class JsonDocumentFile
{
    public const string AsideSuffix = ".bad";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    // Per folder, the files whose last write failed; a folder the host lets go takes its entry with it.
    private static readonly ConditionalWeakTable<IUserFiles, HashSet<string>> Failing = new();

    /// <summary>The file's object; none when there is no file, or when it was damaged (warned and moved aside).</summary>
    public static JsonObject? Read(IUserFiles files, string name, string what)
    {
        string? text;
        try
        {
            text = files.Read(name);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            SetAside(files, name, what, exception.Message);
            return null;
        }
        if (text == null) return null;
        try
        {
            if (JsonNode.Parse(text) is JsonObject document) return document;
            SetAside(files, name, what, "not a JSON object");
        }
        catch (JsonException exception)
        {
            SetAside(files, name, what, exception.Message);
        }
        return null;
    }

    /// <summary>Moves a file the game will not use out of the way, with one warning that says where it went.</summary>
    public static void SetAside(IUserFiles files, string name, string what, string why)
    {
        try
        {
            files.MoveAside(name, name + AsideSuffix);
            Log.Warning("The " + what + " file " + name + " cannot be used (" + why + "); it was moved aside as " + name + AsideSuffix + ".");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The " + what + " file " + name + " cannot be used (" + why + ") nor moved aside: " + exception.Message);
        }
    }

    /// <summary>
    /// Writes the object; a failure costs one warning and the game goes on. A folder that cannot
    /// be written to (read-only, full) fails every write alike, so it is warned about once, until
    /// a write to it succeeds again.
    /// </summary>
    public static bool Write(IUserFiles files, string name, JsonObject document, string what)
    {
        var failing = Failing.GetOrCreateValue(files);
        try
        {
            files.Write(name, document.ToJsonString(Indented));
            // Behind-the-game writes and the settings, written on the game's thread, may share a folder.
            lock (failing) failing.Remove(name);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            bool first;
            lock (failing) first = failing.Add(name);
            if (first) Log.Warning("The " + what + " could not be written to " + name + ": " + exception.Message);
            return false;
        }
    }
}
