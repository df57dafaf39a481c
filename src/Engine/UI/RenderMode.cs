namespace Engine;

/// <summary>How a canvas is placed: over the screen, or in front of the main camera.</summary>
public enum RenderMode
{
    /// <summary>The canvas's world coordinates are the virtual screen's pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>The canvas floats in front of the camera, sized to fill its view, so its world coordinates are world units.</summary>
    ScreenSpaceCamera,
}
