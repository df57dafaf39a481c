using System.Numerics;
using Engine;
using Game.config;

namespace Game.night;

/// <summary>
/// What a choice did, told at once: the chosen answer's result line shows, with the choice
/// sound, for as long as it takes to read (<see cref="ReadingTime"/>), or until a press with
/// the hold setting, and is kept for the night's summary. A line chosen while another shows
/// waits behind it.
/// </summary>
public class ChoiceResults : MonoBehaviour
{
    public Text? line;
    public AudioSource? sound;
    public float fadeSeconds = 0.4f;

    /// <summary>The result lines of this night's choices, in the order they were made.</summary>
    public readonly List<string> results = new();

    private readonly Queue<string> _waiting = new();
    private float _age = float.PositiveInfinity;
    private float _life;
    private bool _dismissed;

    /// <summary>A line has had its reading time and, with the hold setting, waits for a press.</summary>
    public bool WaitsForPress => line != null && line.gameObject.activeSelf && !_dismissed && ReadingTime.Held && _age >= _life - fadeSeconds;

    public override void Awake()
    {
        if (line != null) line.gameObject.SetActive(false);
        if (GetComponent<FocusLayer>() is not FocusLayer layer) return;
        layer.isOpen = () => WaitsForPress;
        layer.onConfirm = () => _dismissed = true;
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
        if (line.gameObject.activeSelf) _waiting.Enqueue(words);
        else Show(words);
    }

    public override void Update()
    {
        if (line == null || !line.gameObject.activeSelf) return;
        // Real time: the window that made the choice may still be fading while the line comes up.
        _age += Time.unscaledDeltaTime;
        if (ReadingTime.Held && !_dismissed) _age = MathF.Min(_age, _life - fadeSeconds);
        line.color = line.color.WithAlpha(Fade.InHoldOut(_age, _life, fadeSeconds));
        if (_age < _life) return;
        line.gameObject.SetActive(false);
        if (_waiting.Count > 0) Show(_waiting.Dequeue());
    }

    private void Show(string words)
    {
        line!.text = words;
        line.gameObject.SetActive(true);
        line.color = line.color.WithAlpha(0f);
        _age = 0f;
        _life = ReadingTime.For(words) + 2f * fadeSeconds;
        _dismissed = false;
    }
}
