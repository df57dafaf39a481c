using System.Numerics;
using Engine;
using Game.flow;
using Game.ui;

namespace Game.flow;

/// <summary>
/// The pieces every scene of the run shares: the scene-change cover and the kept music player.
/// Scene builders call these and set what differs per scene.
/// </summary>
public static class FlowTemplates
{
    public const string DayMusic = "Audio/Music/day";
    public const string NightMusic = "Audio/Music/night";
    public const string EndMusic = "Audio/Music/end";
    // In the order of the phases, since the player finds a phase's clip at its number.
    private static readonly string[] PhaseMusic = { DayMusic, NightMusic, EndMusic };

    /// <summary>In front of every other canvas, so the cover hides the whole picture and catches the pointer.</summary>
    public const int CoverSortingOrder = 1000;
    private static readonly Color CoverColour = new(0f, 0f, 0f, 1f);

    /// <summary>
    /// A full-screen black cover on its own canvas, clear and letting the pointer through until a
    /// fade takes it.
    /// </summary>
    public static CanvasGroup Cover()
    {
        var root = GameObject.CreateUI("SceneCover");
        root.AddComponent<Canvas>().sortingOrder = CoverSortingOrder;
        var rect = UiParts.Fill("Cover", root.transform);
        UiParts.Panel(rect, CoverColour, catchesPointer: true);
        var group = rect.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        group.interactable = false;
        return group;
    }

    /// <summary>
    /// A scene changer with its own cover. <paramref name="isStart"/> shows its scene at once
    /// rather than fading in.
    /// </summary>
    public static SceneManagerExtra SceneChanger(bool isStart = false)
    {
        var changer = new GameObject("SceneManagerExtra").AddComponent<SceneManagerExtra>();
        changer.isStart = isStart;
        changer.fadeCanvasGroup = Cover();
        return changer;
    }

    /// <summary>
    /// The music player of the run. It keeps itself across scene changes, so a scene loaded
    /// again finds the one already playing rather than adding a second.
    /// </summary>
    public static AudioManager Music()
    {
        var kept = AudioManager.Instance;
        if (kept != null) return kept;
        var go = new GameObject("AudioManager");
        go.AddComponent<AudioSource>().loop = true;
        var music = go.AddComponent<AudioManager>();
        foreach (var path in PhaseMusic)
        {
            var clip = Resources.Load<AudioClip>(path);
            if (clip == null) Log.Warning("Missing sound: " + path);
            music.audioClips.Add(clip);
        }
        return music;
    }
}
