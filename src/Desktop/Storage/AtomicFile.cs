namespace Desktop.Storage;

/// <summary>
/// Replaces a file so that a crash, a full disk or a pulled plug leaves the old file or the new
/// one, never half of either: the new bytes go to a temporary file beside it, reach the disk,
/// and are renamed over the old one, and the folder is synced so the rename itself survives.
/// The temporary file is created afresh and exclusively: one left by a crash is removed first,
/// and a link planted in its place is removed, never written through.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <param name="beforeRename">Called with the written temporary file just before it replaces the old one; tests stop a write here.</param>
    public static void Write(string path, Action<Stream> write, Action<string>? beforeRename = null)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = CreateExclusively(temporary))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            beforeRename?.Invoke(temporary);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        FolderSync.Sync(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>Whether <paramref name="path"/> can be written this way: its temporary file can be made beside it. The reason when not.</summary>
    public static string? CannotWrite(string path)
    {
        if (Directory.Exists(path)) return path + " is a folder";
        var temporary = path + TemporarySuffix;
        try
        {
            CreateExclusively(temporary).Dispose();
            File.Delete(temporary);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }

    private static FileStream CreateExclusively(string temporary)
    {
        // Removes the entry itself, a link included, not what a link points at.
        if (File.Exists(temporary) || new FileInfo(temporary).LinkTarget != null) File.Delete(temporary);
        // CreateNew fails on any entry of that name, a link too, rather than follow it.
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        // The player's own files: readable by the player alone.
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(temporary, options);
    }

    private static void TryDelete(string temporary)
    {
        try
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The write has already failed; what is left is only a stray temporary file.
        }
    }
}
