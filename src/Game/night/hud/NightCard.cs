using Engine;
using Game.config;

namespace Game.night;

/// <summary>
/// The card that names the night as it starts ("第一夜·巷口"), from the level's own name. On the
/// night a scene names, a second line tells what the distance label is for. The card lets the
/// pointer through and never stops the night.
/// </summary>
public class NightCard : MonoBehaviour
{
    public Text? title;
    public Text? guide;
    /// <summary>A dark band behind the name, so it reads over the bright props of a lit night.</summary>
    public Image? backing;
    /// <summary>How dark the band is when the card is fully shown.</summary>
    public float backingAlpha = 0.55f;
    /// <summary>The night whose card carries the guide line; 0 for none.</summary>
    public int guideLevel = 1;
    public string guideText = "";
    public float showSeconds = 3.2f;
    public float fadeSeconds = 0.6f;

    private float _age;

    public override void Start()
    {
        var level = GameData.tables.TbLevel.GetOrDefault(GameData.playerLevel);
        if (title != null) title.text = level == null ? "" : level.Name;
        if (guide != null)
        {
            guide.text = guideText;
            guide.gameObject.SetActive(guideLevel == GameData.playerLevel && guideText.Length > 0);
        }
        Apply(0f);
    }

    public override void Update()
    {
        if (_age >= showSeconds) return;
        _age += Time.unscaledDeltaTime;
        Apply(Fade.InHoldOut(_age, showSeconds, fadeSeconds));
        if (_age >= showSeconds) gameObject.SetActive(false);
    }

    private void Apply(float alpha)
    {
        if (title != null) title.color = title.color.WithAlpha(alpha);
        if (guide != null) guide.color = guide.color.WithAlpha(alpha);
        if (backing != null) backing.color = backing.color.WithAlpha(alpha * backingAlpha);
    }
}
