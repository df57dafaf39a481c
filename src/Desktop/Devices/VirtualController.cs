#if LANTERN_TEST_HOOKS
using System.Runtime.InteropServices;
using Desktop.Window;

namespace Desktop.Devices;

/// <summary>
/// A game controller that exists only in the window library (SDL's virtual joystick), so a test
/// plays the game through the very path a real pad takes: SDL announces it, MonoGame opens it,
/// and the game reads it with GamePad.GetState. Buttons and axes are numbered as SDL's game
/// controller numbers them. Built into Debug builds only, for <see cref="TestHook"/>.
/// </summary>
public sealed class VirtualController
{
    private const ushort DescVersion = 1;
    private const ushort GameControllerType = 1;
    private const int ButtonCount = 15;
    private const int AxisCount = 6;

    [StructLayout(LayoutKind.Sequential)]
    private struct Desc
    {
        public ushort version, type, naxes, nbuttons, nhats, vendorId, productId, padding;
        public uint buttonMask, axisMask;
        public IntPtr name, userdata, update, setPlayerIndex, rumble, rumbleTriggers, setLed, sendEffect;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int AttachVirtualEx(ref Desc desc);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr JoystickOpen(int index);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetVirtualButton(IntPtr joystick, int button, byte value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetVirtualAxis(IntPtr joystick, int axis, short value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int DetachVirtual(int index);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int RumbleCallback(IntPtr userdata, ushort low, ushort high);

    // Kept alive as long as the pad: the library calls it.
    private static readonly RumbleCallback OnRumble = (_, low, high) =>
    {
        LastRumble = Math.Max(low, high) / 65535f;
        return 0;
    };

    private readonly IntPtr _joystick;
    private readonly int _index;
    private readonly IntPtr _name;

    /// <summary>The strength the game last asked the motors for, 0..1.</summary>
    public static float LastRumble { get; private set; }

    private VirtualController(IntPtr joystick, int index, IntPtr name)
    {
        _joystick = joystick;
        _index = index;
        _name = name;
    }

    /// <summary>Attaches a pad reporting <paramref name="vendor"/> and <paramref name="product"/> (the library tells its kind from them); none when the library cannot.</summary>
    public static VirtualController? Attach(string name, ushort vendor, ushort product)
    {
        var attach = SdlLibrary.Export<AttachVirtualEx>("SDL_JoystickAttachVirtualEx");
        var open = SdlLibrary.Export<JoystickOpen>("SDL_JoystickOpen");
        if (attach == null || open == null) return null;
        var namePointer = Marshal.StringToCoTaskMemUTF8(name);
        var desc = new Desc
        {
            version = DescVersion, type = GameControllerType, naxes = AxisCount, nbuttons = ButtonCount,
            vendorId = vendor, productId = product,
            buttonMask = (1u << ButtonCount) - 1, axisMask = (1u << AxisCount) - 1,
            name = namePointer, rumble = Marshal.GetFunctionPointerForDelegate(OnRumble),
        };
        int index = attach(ref desc);
        if (index < 0) return null;
        var joystick = open(index);
        return joystick == IntPtr.Zero ? null : new VirtualController(joystick, index, namePointer);
    }

    public void SetButton(int button, bool down) =>
        SdlLibrary.Export<SetVirtualButton>("SDL_JoystickSetVirtualButton")?.Invoke(_joystick, button, down ? (byte)1 : (byte)0);

    /// <summary>An axis in -1..1 (SDL's own sense: down is positive on the sticks' Y).</summary>
    public void SetAxis(int axis, float value) =>
        SdlLibrary.Export<SetVirtualAxis>("SDL_JoystickSetVirtualAxis")?.Invoke(_joystick, axis, (short)Math.Clamp(value * 32767f, -32768f, 32767f));

    public void Detach()
    {
        SdlLibrary.Export<DetachVirtual>("SDL_JoystickDetachVirtual")?.Invoke(_index);
        Marshal.FreeCoTaskMem(_name);
    }
}
#endif
