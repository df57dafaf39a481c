using Engine;

namespace Desktop.Launch;

/// <summary>Runs the game with no window and no devices: fixed 1/60 s frames, as fast as they go.</summary>
public static class HeadlessRunner
{
    public static int Run(LaunchOptions options, string scene)
    {
        var session = new PlaySession(options);
        SceneManager.LoadScene(scene);
        for (int frame = 0; options.Frames == null || frame < options.Frames; frame++)
        {
            if (Application.QuitRequested) break;
            if (session.BeforeFrame(EngineFrame.Step) is not float seconds) break;
            EngineFrame.Tick(seconds);
            session.AfterFrame();
        }
        return session.Finish();
    }
}
