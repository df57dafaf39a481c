#if LANTERN_TEST_HOOKS
using System.Globalization;
using System.Numerics;
using Desktop.Window;
using Engine;
using Game.pause;

namespace Desktop.Devices;

/// <summary>
/// A way for tests to play the built game through its real devices. It exists only in Debug
/// builds (the published build is Release, and the code is not compiled into it), and even there
/// only when <see cref="Variable"/> names a file: once a frame the game reads the lines appended
/// to it since. "attach xbox" or "attach ps" plugs in a virtual game controller through the
/// window library; "press a", "down b", "up start", "stick 0.5 -1" work its buttons (a b x y back
/// start lb rb up down left right), left stick and triggers ("trigger lt 0.6", its travel 0..1);
/// "where NAME" answers with the centre of the
/// shown object of that name in window pixels, "steer" with the way from the walker to what the
/// night's arrow points at. Whenever the scene, the top focus layer, its
/// focused button, the pause, the clock or the device in hand changes, it says so in one
/// "probe" line, which the test reads as what the player would see.
/// </summary>
public sealed class TestHook
{
    public const string Variable = "LANTERN_TEST_HOOK";

    private static readonly string[] ButtonNames =
        { "a", "b", "x", "y", "back", "guide", "start", "ls", "rs", "lb", "rb", "up", "down", "left", "right" };
    // SDL's game controller axes: left X, left Y, the left and the right trigger.
    private const int LeftX = 0, LeftY = 1, LeftTrigger = 4, RightTrigger = 5;
    private const int PressFrames = 3;

    private readonly StreamReader _commands;
    private readonly List<(int Frame, int Button)> _releases = new();
    private VirtualController? _pad;
    private int _frame;
    private string _said = "";

    private TestHook(StreamReader commands) => _commands = commands;

    /// <summary>The hook the environment asks for, or none.</summary>
    public static TestHook? FromEnvironment()
    {
        var path = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(path)) return null;
        var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        Log.Warning("Test hook on: reading commands from " + path);
        return new TestHook(new StreamReader(stream));
    }

    /// <summary>Before the devices are read: the frame's commands, and the pad's due releases.</summary>
    public void BeforeRead(Letterbox letterbox)
    {
        _frame++;
        for (int i = _releases.Count - 1; i >= 0; i--)
        {
            if (_releases[i].Frame > _frame) continue;
            _pad?.SetButton(_releases[i].Button, false);
            _releases.RemoveAt(i);
        }
        while (_commands.ReadLine() is string line) Run(line.Trim(), letterbox);
        Say();
    }

    private void Run(string line, Letterbox letterbox)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) return;
        switch (words[0])
        {
            case "attach":
                bool sony = words.Length > 1 && words[1] == "ps";
                _pad = VirtualController.Attach(sony ? "Test DualShock 4" : "Test Xbox pad", sony ? (ushort)0x054C : (ushort)0x045E, sony ? (ushort)0x09CC : (ushort)0x02EA);
                Log.Info("probe attached " + (_pad == null ? "none" : sony ? "ps" : "xbox"));
                break;
            case "detach":
                _pad?.Detach();
                _pad = null;
                break;
            case "press" when Button(words) is int pressed:
                _pad?.SetButton(pressed, true);
                _releases.Add((_frame + PressFrames, pressed));
                break;
            case "down" when Button(words) is int held:
                _pad?.SetButton(held, true);
                break;
            case "up" when Button(words) is int released:
                _pad?.SetButton(released, false);
                break;
            case "stick" when words.Length == 3:
                _pad?.SetAxis(LeftX, Number(words[1]));
                _pad?.SetAxis(LeftY, -Number(words[2]));
                break;
            case "trigger" when words.Length == 3 && words[1] is "lt" or "rt":
                // The library's trigger axis rests at its lowest and is pulled fully at its highest.
                _pad?.SetAxis(words[1] == "lt" ? LeftTrigger : RightTrigger, 2f * Math.Clamp(Number(words[2]), 0f, 1f) - 1f);
                break;
            case "where" when words.Length == 2:
                Log.Info("probe at " + words[1] + " " + Where(words[1], letterbox));
                break;
            case "steer":
                Log.Info("probe steer " + Steer());
                break;
            case "rumble":
                Log.Info("probe rumble " + VirtualController.LastRumble.ToString("0.00", CultureInfo.InvariantCulture));
                break;
            default:
                Log.Warning("probe cannot run: " + line);
                break;
        }
    }

    private void Say()
    {
        var top = FocusStack.Top;
        var menus = Menus.Instance;
        string now = "probe scene=" + SceneManager.GetActiveScene().name +
                     " top=" + (top == null ? "none" : top.name) +
                     " focus=" + (top?.Focused == null ? "none" : top.Focused.name) +
                     " paused=" + (menus != null && menus.IsPaused ? "yes" : "no") +
                     " clock=" + (Time.timeScale > 0f ? "running" : "stopped") +
                     " device=" + Input.lastDevice + " style=" + Input.padStyle;
        if (now == _said) return;
        _said = now;
        Log.Info(now);
    }

    /// <summary>
    /// The centre of the shown object named <paramref name="name"/> in window pixels: "Line#2" is
    /// the top layer's third shown button of that name; a plain name, its first, or any object.
    /// </summary>
    private static string Where(string name, Letterbox letterbox)
    {
        Transform? found = null;
        int hash = name.IndexOf('#');
        int wanted = hash < 0 ? 0 : int.TryParse(name.AsSpan(hash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : -1;
        if (hash >= 0) name = name[..hash];
        var top = FocusStack.Top;
        if (top != null)
            foreach (var button in top.Buttons)
                if (button.name == name && button.gameObject.activeInHierarchy && wanted-- == 0) found = button.transform;
        if (hash < 0) found ??= GameObject.Find(name)?.transform;
        if (found is not RectTransform rect) return "none";
        var centre = rect.GetScreenRect().center;
        float x = letterbox.X + centre.X * letterbox.Width / letterbox.VirtualWidth;
        float y = letterbox.Y + (letterbox.VirtualHeight - centre.Y) * letterbox.Height / letterbox.VirtualHeight;
        return ((int)x).ToString(CultureInfo.InvariantCulture) + " " + ((int)y).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The way from the walker to what the night's arrow points at, in world units, right and up positive.</summary>
    private static string Steer()
    {
        var arrow = Game.night.EdgeIndicator.Instance;
        var player = Game.night.PlayerC.Instance;
        if (arrow?.target == null || player == null) return "none";
        var way = arrow.target.position - player.transform.position;
        return way.X.ToString("0.00", CultureInfo.InvariantCulture) + " " + way.Y.ToString("0.00", CultureInfo.InvariantCulture);
    }

    private static int? Button(string[] words)
    {
        if (words.Length < 2) return null;
        int index = Array.IndexOf(ButtonNames, words[1]);
        return index < 0 ? null : index;
    }

    private static float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : 0f;
}
#endif
