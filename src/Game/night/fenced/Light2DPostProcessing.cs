using Engine;

namespace Game.night;

/// <summary>
/// A camera's full-screen light effect: when enabled with an effect, it makes the effect's
/// material and hands it the light map. This host has no shader compiler and runs no effect, so
/// every frame is drawn as it is and no camera of the game carries this.
/// </summary>
public class Light2DPostProcessing : MonoBehaviour
{
    public Shader? lightShader;
    public RenderTexture? lightTexture;

    /// <summary>The effect's material, made when enabled with an effect; none before.</summary>
    public Material? lightMaterial { get; private set; }

    public override void OnEnable()
    {
        if (lightShader == null) return;
        lightMaterial = new Material(lightShader);
        lightMaterial.SetTexture("_LightTex", lightTexture);
    }
}
