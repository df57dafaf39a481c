using Engine;
using Game.config;

namespace Game.night;

/// <summary>
/// What a choice did, told at once: the chosen answer's result line goes to the night's feedback,
/// with the choice sound, and is kept for the night's summary.
/// </summary>
public class ChoiceResults : MonoBehaviour
{
    public FeedbackQueue? feedback;
    public AudioSource? sound;

    /// <summary>The result lines of this night's choices, in the order they were made.</summary>
    public readonly List<string> results = new();

    /// <summary>The encounter window's choice notice.</summary>
    public void Chosen(int eventId, EffectManager.SelectButton select)
    {
        if (sound != null) sound.Play();
        var record = GameData.tables.TbEvent.GetOrDefault(eventId);
        if (record == null) return;
        string words = select == EffectManager.SelectButton.up ? record.TipText1 : record.TipText2;
        if (string.IsNullOrWhiteSpace(words)) return;
        results.Add(words);
        if (feedback != null) feedback.Post(words, FeedbackKind.Result);
    }
}
