using Engine;

namespace Desktop.Drawing;

/// <summary>
/// The camera's full-screen effect after the world and its lights. No material leaves the frame
/// as it is; so does an effect this host does not have, which is said once per effect name.
/// </summary>
public sealed class AfterRenderPass
{
    private readonly HashSet<string> _unknownReported = new();

    public void Apply(Camera camera)
    {
        var material = camera.postProcessMaterial;
        if (material == null) return;
        var effect = material.shader.name;
        if (_unknownReported.Add(effect))
            Log.Warning("The after-render effect '" + effect + "' is not one this build can run; the frame is drawn without it.");
    }
}
