using System.Runtime.InteropServices;
using Desktop.Window;
using Engine;

namespace Desktop.Devices;

/// <summary>
/// Which face buttons the connected gamepad wears, from the controller type the window library
/// reads off the pad (its maker and model): PlayStation pads show cross, circle, square and
/// triangle, every other kind A, B, X and Y.
/// </summary>
public static class PadKinds
{
    // SDL_GameControllerType: PS3, PS4, PS5.
    private static readonly int[] PlayStationTypes = { 3, 4, 7 };

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int NumJoysticks();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ByIndex(int index);

    private static readonly Lazy<NumJoysticks?> Count = new(() => SdlLibrary.Export<NumJoysticks>("SDL_NumJoysticks"));
    private static readonly Lazy<ByIndex?> IsController = new(() => SdlLibrary.Export<ByIndex>("SDL_IsGameController"));
    private static readonly Lazy<ByIndex?> TypeOf = new(() => SdlLibrary.Export<ByIndex>("SDL_GameControllerTypeForIndex"));

    /// <summary>The style of the first game controller attached; Xbox with none, or when the library cannot tell.</summary>
    public static PadStyle FirstControllerStyle()
    {
        if (Count.Value is not { } count || IsController.Value is not { } isController || TypeOf.Value is not { } typeOf) return PadStyle.Xbox;
        int joysticks = count();
        for (int i = 0; i < joysticks; i++)
        {
            if (isController(i) == 0) continue;
            return Array.IndexOf(PlayStationTypes, typeOf(i)) >= 0 ? PadStyle.PlayStation : PadStyle.Xbox;
        }
        return PadStyle.Xbox;
    }
}
