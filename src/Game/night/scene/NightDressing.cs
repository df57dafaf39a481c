using System.Numerics;
using Engine;
using Game.ui;

namespace Game.night;

/// <summary>
/// Dresses a night in its look: the dark and the lights' tint, and the props, which stand around
/// the play area without blocking anyone. Where they stand comes from the run's random numbers, so
/// a seed gives the same night every time and another seed moves things about.
/// </summary>
public static class NightDressing
{
    public const string PropName = "Prop";

    // Standing props cover the footprints walked past them; flat ones (ice) lie under them.
    private const int StandingOrder = -40;
    private const int FlatOrder = -70;

    // The start stays open, so the player and the first things to find read at once; props reach
    // a little past the leash (10), to the edge of what the player can see from it.
    private const float StartClearing = 2f;
    private const float Reach = 12f;
    // A prop set ahead stands in the lamp's first beam, which points up the screen at the start,
    // near enough to be in view in landscape too; it may reach a little into the clearing.
    private const float AheadNearest = 2.6f;
    private const float AheadFarthest = 3.9f;
    private const float AheadReachIn = 0.6f;
    private const float AheadSpread = 18f;
    // The path runs this far from the start at its nearest, and this far either way along.
    private const float PathNearest = 2.6f;
    private const float PathFarthest = 4f;
    private const float PathHalfLength = 16f;
    // Scattered props keep this much room between them beyond their own half widths.
    private const float Room = 0.4f;
    private const int Tries = 40;
    private const float SpacingJitter = 0.2f;

    // A prop's own light: small, soft, and dim beside the player's lamp.
    private const float GlowIntensity = 0.6f;
    private const float GlowRadius = 1.5f;
    private const float GlowCore = 0.15f;

    /// <summary>Sets the night's dark and the tint of the player's lights, and puts the props out.</summary>
    public static void Apply(NightLook look, PlayerC player)
    {
        RenderWorld.ambientLight = look.Ambient;
        var lights = player.GetComponentInChildren<LightManager>();
        if (lights != null) lights.tint = look.LightTint;
        PlaceProps(look, new RandomSource(Rng.Range(0, int.MaxValue)));
    }

    private static void PlaceProps(NightLook look, RandomSource random)
    {
        var taken = new List<(Vector2 Centre, float Radius)>();
        // The path first, so scattered props keep off it.
        LineThePath(look, random, taken);
        foreach (var prop in look.Props)
            if (prop.Place == PropPlace.Scattered)
                for (int n = 0; n < prop.Count; n++) Scatter(prop, random, taken);
    }

    /// <summary>The night's one path: a straight line at a drawn angle passing a few steps from the start.</summary>
    private static void LineThePath(NightLook look, RandomSource random, List<(Vector2, float)> taken)
    {
        float angle = (float)(random.NextDouble() * Math.PI);
        var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var across = new Vector2(-along.Y, along.X);
        var middle = across * Between(random, PathNearest, PathFarthest) * (random.Range(0, 2) == 0 ? 1f : -1f);
        foreach (var prop in look.Props)
        {
            if (prop.Place == PropPlace.Scattered) continue;
            bool onPath = prop.Place == PropPlace.OnPath;
            for (float t = -PathHalfLength + (float)random.NextDouble() * prop.Spacing; t <= PathHalfLength;)
            {
                var point = middle + along * t;
                if (onPath)
                {
                    // The picture runs up its own y axis; turned so that runs along the path.
                    Put(prop, point, taken, angle * Mathf.Rad2Deg - 90f, random);
                }
                else
                {
                    for (int side = -1; side <= 1; side += 2)
                        if (Clear(point + across * (side * prop.Side), prop.Width * 0.5f, taken, keepApart: false))
                            Put(prop, point + across * (side * prop.Side), taken, 0f, random);
                }
                // Ice joins end to end; a row of lanterns is set by hand, never quite evenly.
                t += onPath ? prop.Spacing : prop.Spacing * Between(random, 1f - SpacingJitter, 1f + SpacingJitter);
            }
        }
    }

    /// <summary>One prop somewhere free around the play area (or ahead, in the first beam); none if no free place turns up.</summary>
    private static void Scatter(NightProp prop, RandomSource random, List<(Vector2, float)> taken)
    {
        for (int attempt = 0; attempt < Tries; attempt++)
        {
            float r = prop.Ahead ? Between(random, AheadNearest, AheadFarthest) : MathF.Sqrt(Between(random, 0f, 1f)) * Reach;
            float a = prop.Ahead ? (90f + Between(random, -AheadSpread, AheadSpread)) * Mathf.Deg2Rad : Between(random, 0f, MathF.Tau);
            var point = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            if (!Clear(point, prop.Width * 0.5f * (prop.Ahead ? AheadReachIn : 1f), taken, keepApart: true)) continue;
            Put(prop, point, taken, 0f, random);
            return;
        }
    }

    /// <summary>Out of the start's clearing, and, when <paramref name="keepApart"/>, out of every other prop's room.</summary>
    private static bool Clear(Vector2 point, float radius, List<(Vector2 Centre, float Radius)> taken, bool keepApart)
    {
        if (point.Length() < StartClearing + radius) return false;
        if (!keepApart) return true;
        foreach (var (centre, other) in taken)
            if (Vector2.Distance(point, centre) < radius + other + Room) return false;
        return true;
    }

    private static void Put(NightProp prop, Vector2 point, List<(Vector2, float)> taken, float turn, RandomSource random)
    {
        var go = new GameObject(PropName);
        go.transform.position = new Vector3(point, 0f);
        if (turn != 0f) go.transform.Rotate(new Vector3(0f, 0f, turn));
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = UiParts.LoadSprite(prop.Sprite);
        renderer.sortingOrder = prop.Place == PropPlace.OnPath ? FlatOrder : StandingOrder;
        // Mirrored now and then, so a row of the same picture does not read as stamped.
        renderer.flipX = prop.Place != PropPlace.OnPath && random.Range(0, 2) == 0;
        go.transform.localScale = HudTemplates.ScaleToWidth(renderer.sprite, prop.Width);
        taken.Add((point, prop.Width * 0.5f));
        if (prop.Glow is not Color glow) return;
        var light = go.AddComponent<Light2D>();
        light.color = glow;
        light.intensity = GlowIntensity;
        light.pointLightInnerRadius = GlowRadius * GlowCore;
        light.pointLightOuterRadius = GlowRadius;
    }

    private static float Between(RandomSource random, float min, float max) => min + (max - min) * (float)random.NextDouble();
}
