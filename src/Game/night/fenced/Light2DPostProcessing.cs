using Engine;

namespace Game.night;

/// <summary>
/// Runs the camera's frame through one full-screen pass that receives the light map, when an
/// effect is configured; without one the frame goes out unchanged.
/// </summary>
public class Light2DPostProcessing : MonoBehaviour
{
    public Shader? lightShader;
    public RenderTexture? lightTexture;

    private Material? lightMaterial;

    public override void OnEnable()
    {
        if (lightShader == null) return;
        lightMaterial = new Material(lightShader);
        lightMaterial.SetTexture("_LightTex", lightTexture);
        var camera = GetComponent<Camera>();
        if (camera != null) camera.postProcessMaterial = lightMaterial;
    }

    public override void OnDisable()
    {
        var camera = GetComponent<Camera>();
        if (camera != null && camera.postProcessMaterial == lightMaterial) camera.postProcessMaterial = null;
    }
}
