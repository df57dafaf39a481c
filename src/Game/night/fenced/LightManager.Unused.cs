namespace Game.night;

/// <summary>The framework's way to set one of the four lights by name, which nothing of the game calls.</summary>
public partial class LightManager
{
    public enum LightControlState
    {
        player_self_big = 0,
        player_self_small = 1,
        player_self_mid = 2,
        player_deng = 3,
    }

    /// <summary>Sets the one light <paramref name="lightControlState"/> names; any other value changes nothing.</summary>
    public void SetLightValue(LightControlState lightControlState, float lightIntensity)
    {
        switch (lightControlState)
        {
            case LightControlState.player_self_big: SetIntensity(player_self_big, lightIntensity); break;
            case LightControlState.player_self_small: SetIntensity(player_self_small, lightIntensity); break;
            case LightControlState.player_self_mid: SetIntensity(player_self_mid, lightIntensity); break;
            case LightControlState.player_deng: SetIntensity(player_deng, lightIntensity); break;
        }
    }
}
