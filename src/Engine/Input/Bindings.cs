namespace Engine;

/// <summary>
/// Which key and which gamepad button give each action. Each action has one key and one button
/// the player may change; a few more stay as they are (the arrows walk, Enter confirms, the sticks
/// walk and aim), so the menus are never out of reach. A key or button gives one action only.
/// </summary>
public static class Bindings
{
    private static readonly int ActionCount = Enum.GetValues<InputAction>().Length;

    // In the order of InputAction.
    private static readonly KeyCode[] DefaultKeys =
    {
        KeyCode.W, KeyCode.S, KeyCode.A, KeyCode.D, KeyCode.I, KeyCode.K, KeyCode.J, KeyCode.L,
        KeyCode.Space, KeyCode.Escape, KeyCode.P,
    };

    // The right stick aims, so no button does by default.
    private static readonly KeyCode[] DefaultButtons =
    {
        KeyCode.DpadUp, KeyCode.DpadDown, KeyCode.DpadLeft, KeyCode.DpadRight,
        KeyCode.None, KeyCode.None, KeyCode.None, KeyCode.None,
        KeyCode.GamepadA, KeyCode.GamepadB, KeyCode.GamepadStart,
    };

    private static readonly KeyCode[][] Fixed =
    {
        new[] { KeyCode.UpArrow }, new[] { KeyCode.DownArrow }, new[] { KeyCode.LeftArrow }, new[] { KeyCode.RightArrow },
        Array.Empty<KeyCode>(), Array.Empty<KeyCode>(), Array.Empty<KeyCode>(), Array.Empty<KeyCode>(),
        new[] { KeyCode.Return, KeyCode.KeypadEnter }, Array.Empty<KeyCode>(), Array.Empty<KeyCode>(),
    };

    private static readonly KeyCode[] _keys = (KeyCode[])DefaultKeys.Clone();
    private static readonly KeyCode[] _buttons = (KeyCode[])DefaultButtons.Clone();

    /// <summary>Raised after any binding changes, for what shows or keeps them.</summary>
    public static event Action? Changed;

    /// <summary>Counts the changes, so a prompt can tell cheaply that it is out of date.</summary>
    public static int Version { get; private set; }

    /// <summary>The key the player may change for <paramref name="action"/>.</summary>
    public static KeyCode Key(InputAction action) => _keys[(int)action];

    /// <summary>The gamepad button the player may change for <paramref name="action"/>; <see cref="KeyCode.None"/> for none.</summary>
    public static KeyCode Button(InputAction action) => _buttons[(int)action];

    public static KeyCode DefaultKey(InputAction action) => DefaultKeys[(int)action];

    public static KeyCode DefaultButton(InputAction action) => DefaultButtons[(int)action];

    /// <summary>The keys that give <paramref name="action"/> whatever the player binds.</summary>
    public static IReadOnlyList<KeyCode> FixedKeys(InputAction action) => Fixed[(int)action];

    /// <summary>The action other than <paramref name="except"/> that <paramref name="key"/> already gives, if any.</summary>
    public static InputAction? HolderOf(KeyCode key, InputAction except)
    {
        for (int i = 0; i < ActionCount; i++)
        {
            if (i == (int)except) continue;
            if (_keys[i] == key || _buttons[i] == key || Array.IndexOf(Fixed[i], key) >= 0) return (InputAction)i;
        }
        return null;
    }

    /// <summary>
    /// Binds <paramref name="key"/> (a key, or a gamepad button for the button slot) to
    /// <paramref name="action"/>. A key another action gives is refused: the action holding it
    /// comes back and nothing changes.
    /// </summary>
    public static InputAction? Bind(InputAction action, KeyCode key)
    {
        if (key == KeyCode.None) return null;
        if (Array.IndexOf(Fixed[(int)action], key) >= 0) return null;
        var holder = HolderOf(key, action);
        if (holder != null) return holder;
        var slots = key.IsGamepad() ? _buttons : _keys;
        if (slots[(int)action] == key) return null;
        slots[(int)action] = key;
        Announce();
        return null;
    }

    /// <summary>
    /// Puts a whole set in force at once (kept controls read back), in the order of
    /// <see cref="InputAction"/>: keys only among the keys, buttons (or none) among the buttons,
    /// no key twice, none that always gives another action. A set that breaks a rule changes nothing.
    /// </summary>
    public static bool TrySet(IReadOnlyList<KeyCode> keys, IReadOnlyList<KeyCode> buttons)
    {
        if (keys.Count != ActionCount || buttons.Count != ActionCount) return false;
        var used = new HashSet<KeyCode>();
        for (int i = 0; i < ActionCount; i++)
            foreach (var key in Fixed[i]) used.Add(key);
        for (int i = 0; i < ActionCount; i++)
        {
            if (keys[i] == KeyCode.None || keys[i].IsGamepad() || !used.Add(keys[i])) return false;
            if (buttons[i] != KeyCode.None && (!buttons[i].IsGamepad() || !used.Add(buttons[i]))) return false;
        }
        for (int i = 0; i < ActionCount; i++)
        {
            _keys[i] = keys[i];
            _buttons[i] = buttons[i];
        }
        Announce();
        return true;
    }

    public static void RestoreDefaults()
    {
        Array.Copy(DefaultKeys, _keys, ActionCount);
        Array.Copy(DefaultButtons, _buttons, ActionCount);
        Announce();
    }

    private static void Announce()
    {
        Version++;
        Changed?.Invoke();
    }

    /// <summary>Any key or button of the action is held.</summary>
    public static bool Held(InputAction action)
    {
        int i = (int)action;
        if (Input.GetKey(_keys[i]) || (_buttons[i] != KeyCode.None && Input.GetKey(_buttons[i]))) return true;
        var extra = Fixed[i];
        for (int k = 0; k < extra.Length; k++)
            if (Input.GetKey(extra[k])) return true;
        return false;
    }

    /// <summary>A key or button of the action went down since the last frame.</summary>
    public static bool Down(InputAction action)
    {
        int i = (int)action;
        if (Input.GetKeyDown(_keys[i]) || (_buttons[i] != KeyCode.None && Input.GetKeyDown(_buttons[i]))) return true;
        var extra = Fixed[i];
        for (int k = 0; k < extra.Length; k++)
            if (Input.GetKeyDown(extra[k])) return true;
        return false;
    }

    internal static void Reset()
    {
        Array.Copy(DefaultKeys, _keys, ActionCount);
        Array.Copy(DefaultButtons, _buttons, ActionCount);
        Changed = null;
        Version = 0;
    }
}
