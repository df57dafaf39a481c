namespace Engine;

/// <summary>
/// The sound output the audio sources talk to. None (the default, and after every reset) means
/// silence: the sources keep their timing all the same, so the game behaves alike with or without
/// sound. A device that fails is reported and never takes the game down with it.
/// </summary>
public static class AudioDevice
{
    /// <summary>Plugged in by the host after the engine is reset; none is silent.</summary>
    public static IAudioDevice? Current { get; set; }

    internal static void Reset() => Current = null;

    internal static void Play(int voice, AudioClip clip, float pitch, float volume, bool loop)
    {
        if (Current == null) return;
        try { Current.Play(voice, clip, pitch, volume, loop); } catch (Exception exception) { Report(exception); }
    }

    internal static void Stop(int voice)
    {
        if (Current == null) return;
        try { Current.Stop(voice); } catch (Exception exception) { Report(exception); }
    }

    internal static void SetVolume(int voice, float volume)
    {
        if (Current == null) return;
        try { Current.SetVolume(voice, volume); } catch (Exception exception) { Report(exception); }
    }

    internal static void SetPitch(int voice, float pitch)
    {
        if (Current == null) return;
        try { Current.SetPitch(voice, pitch); } catch (Exception exception) { Report(exception); }
    }

    internal static void SetLoop(int voice, bool loop)
    {
        if (Current == null) return;
        try { Current.SetLoop(voice, loop); } catch (Exception exception) { Report(exception); }
    }

    private static void Report(Exception exception) => Log.Error("Audio device failed: " + exception.Message);
}
