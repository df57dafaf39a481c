using System.Runtime.InteropServices;

namespace Desktop.Storage;

/// <summary>
/// Makes a folder's entries reach the disk. A rename is written to the folder, not to the file,
/// so a file replaced by a rename survives a power cut only once its folder is synced too.
/// Windows commits a rename with the file system's journal and has no call for it.
/// </summary>
public static class FolderSync
{
    private const int ReadOnly = 0;

    public static void Sync(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int descriptor = Open(folder, ReadOnly);
        // A folder that cannot be opened or synced has still taken the rename; durability is the
        // best it can give, and a failure here must not undo a write that succeeded.
        if (descriptor < 0) return;
        _ = FileSync(descriptor);
        _ = Close(descriptor);
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int FileSync(int descriptor);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}
