using System.Globalization;
using Engine;
using Game.config;
using Game.prefs;
using Game.ui;

namespace Game.pause;

/// <summary>
/// Settings → Controls: the key and the pad button of walking, aiming, confirm, back and pause,
/// for one device at a time (the one in hand when the page opens; the device line switches).
/// Confirm on a line waits for the new key or button; one another action already gives is
/// refused with a line that says which, a key of the other device or a click lets the line be,
/// and so does waiting past <see cref="ListenSeconds"/>. The mouse binds nothing: its press only
/// lets the line be, and the button it lands on (返回, another line) still answers the click,
/// except the waiting line itself, which the click leaves be rather than waiting again. Every
/// change is kept at once.
/// </summary>
public class ControlsPanel : MenuPanel
{
    public const float ListenSeconds = 6f;

    /// <summary>The lines in their two columns; left or right goes across to the same row.</summary>
    public static readonly InputAction[] LeftColumn =
        { InputAction.WalkUp, InputAction.WalkDown, InputAction.WalkLeft, InputAction.WalkRight, InputAction.Confirm, InputAction.Back };
    public static readonly InputAction[] RightColumn =
        { InputAction.AimUp, InputAction.AimDown, InputAction.AimLeft, InputAction.AimRight, InputAction.Pause };

    public Button? device;
    public Text? deviceCaption;
    public readonly List<ControlLine> lines = new();
    public Text? message;

    private bool _pad;
    private ControlLine? _listening;
    private float _listenLeft;
    private Action<KeyCode>? _take;
    // The line a pointer's press let be, until that pointer is up: its click must not listen again.
    private ControlLine? _letBeByPress;

    public bool ShowsPad => _pad;

    public override void Open()
    {
        _pad = Input.lastDevice == InputDevice.Gamepad;
        Say("");
        base.Open();
    }

    public override void Back()
    {
        if (_listening != null) StopListening("controls.unchanged");
        else menus?.Pop();
    }

    public override void Turn(int step)
    {
        var focused = focus?.Focused;
        if (focused == null) return;
        if (ReferenceEquals(focused, device))
        {
            ToggleDevice();
            return;
        }
        int index = lines.FindIndex(line => ReferenceEquals(line.slot, focused));
        if (index < 0) return;
        int across = index < LeftColumn.Length ? index + LeftColumn.Length : index - LeftColumn.Length;
        if (across >= 0 && across < lines.Count) focus!.FocusOn(lines[across].slot);
    }

    public void ToggleDevice()
    {
        _pad = !_pad;
        Refresh();
    }

    /// <summary>Waits for the key or button that <paramref name="line"/> is to take.</summary>
    public void Listen(ControlLine line)
    {
        if (ReferenceEquals(line, _letBeByPress))
        {
            _letBeByPress = null;
            return;
        }
        _listening = line;
        _listenLeft = ListenSeconds;
        Say(_pad ? "controls.listening_pad" : "controls.listening_keys");
        _take ??= Take;
        FocusStack.Capture(_take);
    }

    public void RestoreDefaults()
    {
        Bindings.RestoreDefaults();
        ControlsSetting.Keep();
        Say("controls.restored");
        Refresh();
    }

    public override void Update()
    {
        if (!Input.GetMouseButton(0)) _letBeByPress = null;
        if (_listening == null) return;
        _listenLeft -= Time.unscaledDeltaTime;
        if (_listenLeft <= 0f) StopListening("controls.unchanged");
    }

    protected override void Refresh()
    {
        if (deviceCaption != null)
            deviceCaption.text = string.Format(CultureInfo.InvariantCulture, UiText.Get("settings.line"), UiText.Get("controls.device"),
                UiText.Get(_pad ? "controls.device_pad" : "controls.device_keys"));
        foreach (var line in lines) line.Show(_pad ? InputDevice.Gamepad : InputDevice.Keyboard);
    }

    private void Take(KeyCode key)
    {
        var line = _listening;
        _listening = null;
        if (line == null) return;
        // None is a pointer's press; a key that always gives the action (Enter for confirm) changes nothing.
        if (key == KeyCode.None) _letBeByPress = line;
        if (key == KeyCode.None || key.IsGamepad() != _pad || Bindings.FixedKeys(line.action).Contains(key))
        {
            Say("controls.unchanged");
            return;
        }
        var holder = Bindings.Bind(line.action, key);
        if (holder is InputAction taken)
        {
            Say("controls.clash", Name(key), UiText.Get(ControlLine.LabelKey(taken)));
            return;
        }
        ControlsSetting.Keep();
        Say("controls.bound", UiText.Get(ControlLine.LabelKey(line.action)), Name(key));
        Refresh();
    }

    private void StopListening(string key)
    {
        _listening = null;
        FocusStack.CancelCapture();
        Say(key);
    }

    private string Name(KeyCode key) => _pad ? PromptArt.ButtonName(key, Input.padStyle) : PromptArt.KeyLabel(key);

    private void Say(string key, params object[] values)
    {
        if (message == null) return;
        message.text = key.Length == 0 ? "" : string.Format(CultureInfo.InvariantCulture, UiText.Get(key), values);
    }
}
