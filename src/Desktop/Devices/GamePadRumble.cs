using Game.rumble;
using Microsoft.Xna.Framework.Input;

namespace Desktop.Devices;

/// <summary>The motors of every connected gamepad through MonoGame, since any of them may be the one in hand; pads without motors, or none, stay still.</summary>
public sealed class GamePadRumble : IRumblePad
{
    public bool CanRumble
    {
        get
        {
            for (int i = 0; i < GamePad.MaximumGamePadCount; i++)
            {
                var capabilities = GamePad.GetCapabilities(i);
                if (capabilities.IsConnected && (capabilities.HasLeftVibrationMotor || capabilities.HasRightVibrationMotor)) return true;
            }
            return false;
        }
    }

    public void Set(float strength)
    {
        for (int i = 0; i < GamePad.MaximumGamePadCount; i++)
            if (GamePad.GetState(i).IsConnected) GamePad.SetVibration(i, strength, strength);
    }
}
