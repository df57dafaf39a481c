using System.Numerics;
using Engine;
using Game.prefs;

namespace Game.night;

/// <summary>Turns two fog layers slowly in opposite directions, so the night's haze drifts; with reduced motion it hangs still.</summary>
public class UpdateFog : MonoBehaviour
{
    public GameObject? fogObject1;
    public GameObject? fogObject2;

    /// <summary>Degrees per second, the same for both layers.</summary>
    public float rotationSpeed = NightTuning.FogTurn;

    /// <summary>The night's fog colour, given to both layers when it starts; each keeps its own see-through.</summary>
    public Color fogColour = Color.white;

    public override void Start()
    {
        if (fogObject1 == null || fogObject2 == null)
            Log.Warning("UpdateFog on '" + name + "' is missing a fog layer; only the layers it has will turn.");
        Colour(fogObject1);
        Colour(fogObject2);
    }

    public override void Update()
    {
        if (SettingsStore.Current.reducedMotion) return;
        float turn = rotationSpeed * Time.deltaTime;
        if (fogObject1 != null) fogObject1.transform.Rotate(new Vector3(0f, 0f, turn));
        if (fogObject2 != null) fogObject2.transform.Rotate(new Vector3(0f, 0f, -turn));
    }

    private void Colour(GameObject? layer)
    {
        var renderer = layer == null ? null : layer.GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.color = fogColour.WithAlpha(renderer.color.a);
    }
}
