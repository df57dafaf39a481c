using Engine;

namespace Game.night;

/// <summary>Where a night's props stand.</summary>
public enum PropPlace
{
    /// <summary>Here and there around the play area, kept apart from each other and from the start.</summary>
    Scattered,
    /// <summary>In two rows either side of the night's path, like lanterns along a lane.</summary>
    LiningPath,
    /// <summary>End to end down the middle of the path, turned along it, flat on the ground (a river's ice).</summary>
    OnPath,
}

/// <summary>
/// One kind of prop of a night: its picture, its width in world units and where it stands.
/// <paramref name="Count"/> is how many are scattered; <paramref name="Spacing"/> the distance
/// between neighbours along the path and <paramref name="Side"/> how far from its middle they stand.
/// A prop with a <paramref name="Glow"/> carries a small light of that colour (a lantern, a candle).
/// <paramref name="Ahead"/> puts a scattered prop a few steps ahead of the start, in the lamp's
/// first beam, so the night's place shows from its first second.
/// </summary>
public sealed record NightProp(string Sprite, float Width, PropPlace Place, int Count = 0, float Spacing = 0f,
    float Side = 0f, Color? Glow = null, bool Ahead = false);

/// <summary>
/// How one night looks: its ground, the colour of its fog, the tint over the player's lights,
/// the dark where no light reaches, and its props.
/// </summary>
public sealed record NightLook(string Ground, Color Fog, Color LightTint, Color Ambient, NightProp[] Props);
