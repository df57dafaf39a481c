using Game.rumble;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Desktop.Devices;

/// <summary>The first gamepad's motors through MonoGame; a pad without motors, or none, stays still.</summary>
public sealed class GamePadRumble : IRumblePad
{
    public bool CanRumble
    {
        get
        {
            var capabilities = GamePad.GetCapabilities(PlayerIndex.One);
            return capabilities.IsConnected && (capabilities.HasLeftVibrationMotor || capabilities.HasRightVibrationMotor);
        }
    }

    public void Set(float strength) => GamePad.SetVibration(PlayerIndex.One, strength, strength);
}
