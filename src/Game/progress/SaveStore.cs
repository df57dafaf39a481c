using Engine;
using Game.config;
using Game.prefs;

namespace Game.progress;

/// <summary>
/// The saved run: written at the start of every night and after every day, read by the title,
/// cleared by the ending, each write in turn (<see cref="PlayerFileWrites"/>). A save that cannot be used is moved aside with one warning and the
/// title simply offers no way to continue; nothing about a save can stop the game.
/// </summary>
public static class SaveStore
{
    public const string FileName = "save.json";

    /// <summary>The run's seed, kept in the save so a continued night is laid out as it was. The host sets it at launch.</summary>
    public static int Seed { get; set; }

    /// <summary>The usable save in the data folder, or none (no folder, no file, or one set aside).</summary>
    public static RunSave? Read()
    {
        // What is on disk only once the writes still running have ended.
        PlayerFileWrites.Flush();
        var files = UserFiles.Data;
        if (files == null) return null;
        var document = JsonDocumentFile.Read(files, FileName, "saved progress");
        if (document == null) return null;
        var save = RunSave.From(document, out string why);
        // A save the game could not have written (edited by hand, or the content changed since) is not played.
        if (save != null && SaveCheck.Unplayable(save) is { } unplayable)
        {
            why = unplayable;
            save = null;
        }
        if (save == null) JsonDocumentFile.SetAside(files, FileName, "saved progress", why);
        return save;
    }

    /// <summary>Keeps the run as it stands, to be continued at the start of <paramref name="night"/>.</summary>
    public static void Write(int night)
    {
        var files = UserFiles.Data;
        if (files == null) return;
        var found = new List<int>(GameData.getEvents);
        found.Sort();
        var modifiers = new float[RunModifiers.All.Count];
        for (int i = 0; i < modifiers.Length; i++) modifiers[i] = RunModifiers.All[i].Value;
        var save = new RunSave(night, found, modifiers, Seed);
        // The run as it stands now is taken here; only its writing may wait.
        PlayerFileWrites.Run(() =>
        {
            if (JsonDocumentFile.Write(files, FileName, save.ToJson(), "saved progress"))
                Log.Info("Progress saved: night " + night + ", " + found.Count + " found.");
        });
    }

    public static void Clear()
    {
        var files = UserFiles.Data;
        if (files == null) return;
        PlayerFileWrites.Run(() =>
        {
            try
            {
                files.Delete(FileName);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning("The saved progress could not be removed: " + exception.Message);
            }
        });
    }

    /// <summary>Puts the saved run back into the run state, ready for the start of its night.</summary>
    public static void Restore(RunSave save)
    {
        GameData.playerLevel = save.night;
        GameData.getEvents.Clear();
        foreach (var id in save.events) GameData.getEvents.Add(id);
        for (int i = 0; i < save.modifiers.Count; i++) RunModifiers.All[i].Value = save.modifiers[i];
        Seed = save.seed;
        Rng.Seed(save.seed);
        Log.Info("Continuing at night " + save.night + " with " + save.events.Count + " found.");
    }

    /// <summary>
    /// A run from nothing: the player has been back to the title, so the finds and choices of the
    /// last run must not carry into this one.
    /// </summary>
    public static void BeginNewRun()
    {
        GameData.ForgetRun();
        Clear();
    }
}
