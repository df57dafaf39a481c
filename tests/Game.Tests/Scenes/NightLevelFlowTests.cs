/*
 * Opens the night scene, loads it again over itself, and checks that the second load gives a fresh
 * night while the music player is still a single object.
 */
using Engine;
using Game.night;
using Game.flow;
using Game.scenes;
using Game.Tests.Level;

namespace Game.Tests.Scenes;

public class NightLevelFlowTests : LevelTest
{
    [Fact]
    public void Every_night_has_its_clock_end_sound_and_cover_and_the_run_keeps_one_music_player()
    {
        new GameBoot().Open(NightLevelScene.Name);
        Frames(1);
        SceneManager.LoadScene(NightLevelScene.Name);
        Frames(1);

        Assert.Equal("60", EngineObject.FindObjectOfType<TimeManager>()!.timerText!.text);
        Assert.Equal("night_end", EffectManager.Instance!.audioSource!.clip!.name);
        // Compared to one decimal place, so after one frame of fading an alpha of 0.96 still
        // passes and 0.94 fails.
        Assert.Equal(1f, SceneManagerExtra.Instance!.fadeCanvasGroup!.alpha, 1);    // fading in from black
        Assert.Single(EngineObject.FindObjectsOfType<AudioManager>());
        Assert.Equal(3, AudioManager.Instance!.audioClips.Count(clip => clip != null));
        Assert.DoesNotContain(Log.Entries, e => e.Level is LogLevel.Warning or LogLevel.Error);
    }
}
