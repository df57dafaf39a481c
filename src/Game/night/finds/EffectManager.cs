using System.Globalization;
using Engine;
using Game.config;
using Game.flow;

namespace Game.night;

/// <summary>
/// Where an encounter choice lands: each choice of an event names effect operations with one
/// value each, and this runs them in order. It also holds the end-of-night sound, which the
/// night timer plays too.
/// </summary>
public class EffectManager : MonoBehaviour
{
    public enum SelectButton
    {
        up = 0,
        down = 1,
    }

    // Only these may be named by a table's effect list: the data picks among the effects, never
    // any other public operation of the manager.
    private static readonly Dictionary<string, Action<EffectManager, float>> Operations = new(StringComparer.Ordinal)
    {
        [nameof(EndNight)] = static (manager, value) => manager.EndNight(value),
        [nameof(Nothing)] = static (manager, value) => manager.Nothing(value),
        [nameof(MonsterSpeed)] = static (manager, value) => manager.MonsterSpeed(value),
        [nameof(MonsterSpeedShine)] = static (manager, value) => manager.MonsterSpeedShine(value),
        [nameof(CharaSpeed)] = static (manager, value) => manager.CharaSpeed(value),
        [nameof(LevelTime)] = static (manager, value) => manager.LevelTime(value),
        [nameof(EventGenerate)] = static (manager, value) => manager.EventGenerate(value),
        [nameof(SendAway)] = static (manager, value) => manager.SendAway(value),
        [nameof(LampWiden)] = static (manager, value) => manager.LampWiden(value),
        [nameof(LightPost)] = static (manager, value) => manager.LightPost(value),
    };

    /// <summary>The effects that change the night being walked, not the run: each takes a positive value.</summary>
    public static readonly IReadOnlyList<string> NightEffects = [nameof(SendAway), nameof(LampWiden), nameof(LightPost)];


    /// <summary>The effect names a table may use.</summary>
    public static IEnumerable<string> EffectNames => Operations.Keys;

    public static bool CanRun(string effectName) => Operations.ContainsKey(effectName);

    /// <summary>The end-of-night sound's source, taken from this object at start.</summary>
    public AudioSource? audioSource;

    /// <summary>The loaded night's effect manager, or none.</summary>
    public static EffectManager? Instance => Night.Part(night => night.effects);

    public override void Start() => audioSource = GetComponent<AudioSource>();

    /// <summary>
    /// Runs the effects of the pressed button of event <paramref name="eventId"/>: the first
    /// choice's for <see cref="SelectButton.up"/>, the second's for <see cref="SelectButton.down"/>.
    /// An id without a record raises the table's missing-key error.
    /// </summary>
    public void GetEffect(int eventId, SelectButton select)
    {
        var record = GameData.tables.TbEvent.Get(eventId);
        var effect = select switch
        {
            SelectButton.up => record.Effect1,
            SelectButton.down => record.Effect2,
            _ => null,
        };
        if (effect == null) return;
        CallMethod(effect.EName.ToArray(), effect.EParam.ToArray());
    }

    /// <summary>
    /// Runs each named effect with the value at its position, in order. Unknown names are
    /// skipped; a failing one is logged and the rest still run, even after the night has ended.
    /// </summary>
    private void CallMethod(string[] methodName, float[]? parameters)
    {
        for (int i = 0; i < methodName.Length; i++)
        {
            if (!Operations.TryGetValue(methodName[i], out var operation)) continue;
            if (parameters == null || i >= parameters.Length)
            {
                LogFailure(methodName[i], "the effect list gives it no value");
                continue;
            }
            try
            {
                operation(this, parameters[i]);
            }
            catch (Exception exception)
            {
                LogFailure(methodName[i], exception.Message);
            }
        }
    }

    /// <summary>Ends the night at once: the end sound starts and the fade to the day begins; the sound is not waited for.</summary>
    public void EndNight(float value)
    {
        Log.Debug("Effect EndNight");
        if (audioSource != null) audioSource.Play();
        Captions.Say(Captions.NightEndKey);
        var changer = SceneManagerExtra.Instance;
        if (changer == null)
        {
            Log.Error("EndNight: the scene has no SceneManagerExtra, so the night cannot end.");
            return;
        }
        changer.TransitionToScene(SceneNames.Day);
    }

    public void Nothing(float value) => Log.Debug("Effect Nothing");

    public void MonsterSpeed(float value)
    {
        RunModifiers.ByEffect(nameof(MonsterSpeed)).Stack(value);
        Log.Debug("Effect MonsterSpeed");
    }

    public void MonsterSpeedShine(float value)
    {
        RunModifiers.ByEffect(nameof(MonsterSpeedShine)).Stack(value);
        Log.Debug("Effect MonsterSpeedShine");
    }

    public void CharaSpeed(float value)
    {
        RunModifiers.ByEffect(nameof(CharaSpeed)).Stack(value);
        Log.Debug("Effect CharaSpeed");
    }

    public void LevelTime(float value)
    {
        RunModifiers.ByEffect(nameof(LevelTime)).Stack(value);
        Log.Debug("Effect LevelTime");
    }

    /// <summary>
    /// Spawns one more encounter, for the event id <paramref name="value"/> cut toward zero,
    /// whatever kind the record is. It joins the arrow's targets and the encounters' total, so the
    /// counter never reads more found than there are.
    /// </summary>
    public void EventGenerate(float value)
    {
        // As a float, 2^31 is the first value past the id range; NaN fails both tests.
        if (!(value >= int.MinValue && value < -(float)int.MinValue))
        {
            Log.Error("EventGenerate: " + value.ToString(CultureInfo.InvariantCulture) + " is no event id.");
            return;
        }
        var events = EventManager.Instance;
        if (events == null)
        {
            Log.Error("EventGenerate: the scene has no EventManager to spawn the event.");
            return;
        }
        if (events.CreateEvent((int)value, false) != null) events.AddXinnianTotal();
        Log.Debug("Effect EventGenerate");
    }

    /// <summary>Sends every enemy off for <paramref name="value"/> seconds of the night: they back away, faded, and catch no one.</summary>
    public void SendAway(float value)
    {
        var calm = NightCalm.Instance;
        if (calm == null) Log.Error("SendAway: the scene has no calm to send the enemies off.");
        else calm.Begin(value, float.PositiveInfinity);
        Log.Debug("Effect SendAway");
    }

    /// <summary>Widens the lamp by the share <paramref name="value"/> of its first reach, for the rest of the night.</summary>
    public void LampWiden(float value)
    {
        var lamp = LampReach.Instance;
        if (lamp == null) Log.Error("LampWiden: the scene has no lamp to widen.");
        else lamp.Widen(value);
        Log.Debug("Effect LampWiden");
    }

    /// <summary>Lights a lantern post where the walker stands, its light reaching <paramref name="value"/>; it slows enemies near it.</summary>
    public void LightPost(float value)
    {
        var posts = LanternPosts.Instance;
        var player = PlayerC.Instance;
        if (posts == null || player == null) Log.Error("LightPost: the scene has no lantern posts or no walker.");
        else posts.Light(player.transform.position, value);
        Log.Debug("Effect LightPost");
    }

    private static void LogFailure(string operation, string message) =>
        Log.Error("Error invoking method 'Void " + operation + "(Single)': " + message);
}
