using System.Numerics;
using Engine;
using Game.config;

namespace Game.night;

/// <summary>
/// How far the player is from one landmark, in whole metres. Near it the label grows and warms
/// toward its alert look; away from it the label snaps back at once.
/// </summary>
public class DistanceManager : MonoBehaviour
{
    // Per second, the share of the way to the alert look that remains shrinks by e^-AlertRate,
    // so the label changes at the same pace at any frame rate.
    private const float AlertRate = 2f;
    private const string MetresKey = "night.metres";

    public Transform? player;
    public Transform? target;
    public Text? distanceText;
    public float alertDistance = NightTuning.LanternAlertDistance;
    public int initialFontSize = 50;
    public int finalFontSize = 100;
    public Color initialColor = new(1f, 1f, 1f, 1f);
    public Color finalColor = new(1f, 0f, 0f, 1f);

    // The size kept between frames unrounded: rounding it every frame would stall its growth
    // at a size that depends on the frame rate.
    private float _fontSize;
    private int _shownMetres = -1;
    // The metre texts of the language they were made in, made again only when it changes.
    private string? _language;
    private string _metres = "";
    private string[] _metreTexts = System.Array.Empty<string>();

    public override void Start()
    {
        var found = PlayerC.Instance;
        player = found == null ? null : found.transform;
        _fontSize = initialFontSize;
        if (target == null || distanceText == null)
            Log.Error("DistanceManager on '" + name + "' needs its target and its text; it shows nothing.");
    }

    public override void Update()
    {
        if (player == null || target == null || distanceText == null) return;
        UpdateDistanceText(Vector3.Distance(player.position, target.position));
    }

    public void UpdateDistanceText(float distance)
    {
        if (distanceText == null) return;
        ShowMetres(distance);
        if (distance <= alertDistance)
        {
            float t = 1f - MathF.Exp(-AlertRate * Time.deltaTime);
            var current = distanceText.color;
            distanceText.color = Color.LerpUnclamped(current, finalColor, t);
            _fontSize += (finalFontSize - _fontSize) * t;
        }
        else
        {
            distanceText.color = initialColor;
            _fontSize = initialFontSize;
        }
        distanceText.fontSize = (int)_fontSize;
    }

    // The text changes only with the whole number, and the usual numbers' texts are made up front.
    private void ShowMetres(float distance)
    {
        int metres = float.IsFinite(distance) ? (int)MathF.Round(distance, MidpointRounding.AwayFromZero) : 0;
        if (metres == _shownMetres) return;
        _shownMetres = metres;
        if (!ReferenceEquals(_language, Language.Current))
        {
            _language = Language.Current;
            _metres = UiText.Get(MetresKey);
            _metreTexts = WholeSeconds.Counted(_metres);
        }
        distanceText!.text = WholeSeconds.Text(metres, _metreTexts, _metres);
    }
}
