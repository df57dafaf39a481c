using Engine;
using Game.config;

namespace Game.night;

/// <summary>
/// The player's four lights take their strengths from the level table when the night starts.
/// The object this sits on is the lamp's lit area: an enemy entering it starts easing into its
/// lit speed, and one leaving it drops to its dark speed.
/// </summary>
public partial class LightManager : MonoBehaviour
{
    public List<float> player_deng_Floats = new();
    public List<float> player_self_small_Floats = new();
    public List<float> player_self_mid_Floats = new();
    public List<float> player_self_big_Floats = new();
    public Light2D? player_self_big;
    public Light2D? player_self_small;
    public Light2D? player_deng;
    public Light2D? player_self_mid;

    /// <summary>The night's tint, laid over each light's own colour when the night starts.</summary>
    public Color tint = Color.white;

    public override void Start()
    {
        Tint(player_self_big);
        Tint(player_self_small);
        Tint(player_deng);
        Tint(player_self_mid);
        player_deng_Floats.Clear();
        player_self_small_Floats.Clear();
        player_self_mid_Floats.Clear();
        player_self_big_Floats.Clear();
        foreach (var level in GameData.tables.TbLevel.DataList)
        {
            player_deng_Floats.Add(level.LightDeng);
            player_self_small_Floats.Add(level.LightSelf);
            player_self_mid_Floats.Add(level.LightMid);
            player_self_big_Floats.Add(level.LightBig);
        }
        SetLightFloat(GameData.playerLevel);
    }

    /// <summary>Sets every light from row <paramref name="value"/> of the table, counted from 0 in file order.</summary>
    public void SetLightFloat(int value)
    {
        if (value < 0 || value >= player_self_big_Floats.Count)
        {
            Log.Warning("LightManager: the level table has no light row at position " + value + "; the lights keep their scene strengths.");
            return;
        }
        SetIntensity(player_self_big, player_self_big_Floats[value]);
        SetIntensity(player_self_small, player_self_small_Floats[value]);
        SetIntensity(player_deng, player_deng_Floats[value]);
        SetIntensity(player_self_mid, player_self_mid_Floats[value]);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var enemy = other.gameObject.GetComponent<Enemy>();
        if (enemy != null) enemy.BeInLight();
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        var enemy = other.gameObject.GetComponent<Enemy>();
        if (enemy != null) enemy.BeOutLight();
    }

    private void Tint(Light2D? light)
    {
        if (light == null) return;
        var c = light.color;
        light.color = new Color(c.r * tint.r, c.g * tint.g, c.b * tint.b, c.a * tint.a);
    }

    private static void SetIntensity(Light2D? light, float intensity)
    {
        if (light != null) light.intensity = intensity;
    }
}
