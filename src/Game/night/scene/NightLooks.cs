using Engine;

namespace Game.night;

/// <summary>
/// The six nights' looks, by level id. They live with the scene builders rather than in the level
/// table: they are the night's dressing, like its sizes and colours, not the designer's balance,
/// and the strict table reader would make every test fixture spell them out. A level without a
/// look of its own (the prologue's row, or one added later) borrows the nearest night's.
/// </summary>
public static class NightLooks
{
    private const string Props = "Sprites/Night/Props/";

    // The ambient darkens a little night by night, with the lights the table dims.
    private static readonly NightLook[] Looks =
    {
        // 巷口: a lane of red lanterns between courtyard walls, flagstones swept of snow.
        new("Sprites/Night/ground_1", new Color(1f, 0.88f, 0.84f), new Color(1f, 0.93f, 0.86f), new Color(0.055f, 0.04f, 0.05f), new[]
        {
            new NightProp(Props + "lane_lantern", 0.75f, PropPlace.LiningPath, Spacing: 3.2f, Side: 1.5f, Glow: new Color(1f, 0.42f, 0.25f)),
            new NightProp(Props + "lane_wall", 3f, PropPlace.Scattered, Count: 7),
        }),
        // 河边: a frozen river past the start, reeds along its banks, frosted grass.
        new("Sprites/Night/ground_2", new Color(0.74f, 0.86f, 1f), new Color(0.9f, 0.95f, 1f), new Color(0.03f, 0.045f, 0.07f), new[]
        {
            new NightProp(Props + "river_ice", 3.4f, PropPlace.OnPath, Spacing: 3.4f),
            new NightProp(Props + "river_reeds", 1f, PropPlace.LiningPath, Spacing: 2.3f, Side: 2.2f),
            new NightProp(Props + "river_reeds", 0.8f, PropPlace.Scattered, Count: 6),
        }),
        // 旧市: an old well in a trodden square, snow-capped crates of the shut stalls.
        new("Sprites/Night/ground_3", new Color(1f, 0.9f, 0.74f), new Color(1f, 0.88f, 0.72f), new Color(0.05f, 0.04f, 0.03f), new[]
        {
            new NightProp(Props + "market_well", 1.9f, PropPlace.Scattered, Count: 1, Ahead: true),
            new NightProp(Props + "market_well", 1.9f, PropPlace.Scattered, Count: 1),
            new NightProp(Props + "market_crates", 1.2f, PropPlace.Scattered, Count: 10),
        }),
        // 竹林: a small shrine with paper charms and a candle among snowy bamboo.
        new("Sprites/Night/ground_4", new Color(0.8f, 0.95f, 0.84f), new Color(0.94f, 1f, 0.88f), new Color(0.03f, 0.045f, 0.035f), new[]
        {
            new NightProp(Props + "shrine", 1.7f, PropPlace.Scattered, Count: 1, Glow: new Color(1f, 0.6f, 0.3f), Ahead: true),
            new NightProp(Props + "shrine", 1.7f, PropPlace.Scattered, Count: 1, Glow: new Color(1f, 0.6f, 0.3f)),
            new NightProp(Props + "bamboo", 1.8f, PropPlace.Scattered, Count: 14),
        }),
        // 山路: plank bridges over frozen streams, snow-capped boulders on bare rock.
        new("Sprites/Night/ground_5", new Color(0.86f, 0.82f, 0.96f), new Color(1f, 0.9f, 0.84f), new Color(0.035f, 0.03f, 0.05f), new[]
        {
            new NightProp(Props + "bridge", 3.4f, PropPlace.Scattered, Count: 1, Ahead: true),
            new NightProp(Props + "bridge", 3.4f, PropPlace.Scattered, Count: 2),
            new NightProp(Props + "boulder", 1.3f, PropPlace.Scattered, Count: 9),
        }),
        // 山顶: wind-carved drifts on the summit, stone cairns tied with red charms.
        new("Sprites/Night/ground_6", new Color(0.9f, 0.95f, 1f), new Color(0.84f, 0.9f, 1f), new Color(0.025f, 0.03f, 0.05f), new[]
        {
            new NightProp(Props + "drift", 3f, PropPlace.Scattered, Count: 1, Ahead: true),
            new NightProp(Props + "drift", 3f, PropPlace.Scattered, Count: 6),
            new NightProp(Props + "drift", 1.6f, PropPlace.Scattered, Count: 8),
            new NightProp(Props + "cairn", 0.9f, PropPlace.Scattered, Count: 4),
        }),
    };

    /// <summary>The look of the night with level id <paramref name="level"/> (1 is the first night).</summary>
    public static NightLook For(int level) => Looks[Math.Clamp(level, 1, Looks.Length) - 1];
}
