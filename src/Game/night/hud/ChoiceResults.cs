using System.Numerics;
using Engine;
using Game.config;

namespace Game.night;

/// <summary>
/// What a choice did, told at once: the chosen answer's result line shows for a moment, with the
/// choice sound, and is kept for the night's summary.
/// </summary>
public class ChoiceResults : MonoBehaviour
{
    public Text? line;
    public AudioSource? sound;
    /// <summary>Real seconds the line shows, fades included.</summary>
    public float showSeconds = 3.2f;
    public float fadeSeconds = 0.4f;
    /// <summary>When set, a line too long to read in <see cref="showSeconds"/> stays until it can be read (<see cref="ReadingTime"/>).</summary>
    public bool holdForReading;

    /// <summary>The result lines of this night's choices, in the order they were made.</summary>
    public readonly List<string> results = new();

    private float _age = float.PositiveInfinity;
    private float _life;

    public override void Awake()
    {
        if (line != null) line.gameObject.SetActive(false);
    }

    /// <summary>The encounter window's choice notice.</summary>
    public void Chosen(int eventId, EffectManager.SelectButton select)
    {
        if (sound != null) sound.Play();
        var record = GameData.tables.TbEvent.GetOrDefault(eventId);
        if (record == null) return;
        string words = select == EffectManager.SelectButton.up ? record.TipText1 : record.TipText2;
        if (string.IsNullOrWhiteSpace(words)) return;
        results.Add(words);
        if (line == null) return;
        line.text = words;
        line.gameObject.SetActive(true);
        _age = 0f;
        _life = holdForReading ? MathF.Max(showSeconds, 2f * fadeSeconds + ReadingTime.Seconds(words)) : showSeconds;
    }

    public override void Update()
    {
        if (line == null || _age >= _life) return;
        // Real time: the window that made the choice may still be fading while the line comes up.
        _age += Time.unscaledDeltaTime;
        float alpha = Fade.InHoldOut(_age, _life, fadeSeconds);
        line.color = line.color.WithAlpha(alpha);
        if (_age >= _life) line.gameObject.SetActive(false);
    }
}
