using System.Runtime.InteropServices;

namespace Desktop.Drawing;

/// <summary>
/// Gives the C heap's free pages back to the system. The software rasteriser and the font and
/// picture decoders free megabytes at a scene change that glibc keeps for later, so each scene's
/// peak would otherwise stand on every scene's before it.
/// </summary>
public static class NativeHeap
{
    private static bool _missing = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (_missing) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl, say): nothing to give back this way.
            _missing = true;
        }
    }

    [DllImport("libc")] private static extern int malloc_trim(nuint pad);
}
