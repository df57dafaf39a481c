using Engine;
using Game.config;
using Game.events;
using Game.hud;
using Game.level;
using Game.scenes;
using Game.Tests.Level;

namespace Game.Tests.Events;

public class NightEventsSceneTests : LevelTest
{
    private static PlayerC LoadFirstNight()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(NightLevelScene.Name);
        Frames(61);
        return PlayerC.Instance!;
    }

    private static Event[] Events() => EngineObject.FindObjectsOfType<Event>();

    [Fact]
    public void The_first_night_places_its_events_with_their_pictures_counts_them_and_points_at_an_encounter()
    {
        LoadFirstNight();

        var level = GameData.tables.TbLevel.Get(1);
        var events = Events();
        Assert.Equal(level.EventList.Order(), events.Select(e => e.eventId).Order());
        Assert.All(events, e => Assert.NotNull(e.GetComponent<SpriteRenderer>()!.sprite));
        int encounters = level.EventList.Count(id => !GameData.tables.TbEvent.Get(id).IsYaosu);
        var manager = EventManager.Instance!;
        Assert.Equal("0/" + (level.EventList.Count - encounters), manager.Normal!.text);
        Assert.Equal("0/" + encounters, manager.XinNian!.text);
        Assert.False(EdgeIndicator.Instance!.target!.GetComponent<Event>()!.isYaosu);
        Assert.DoesNotContain(Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void Walking_into_an_encounter_opens_the_window_and_a_tapped_choice_takes_effect_and_resumes_the_night()
    {
        var player = LoadFirstNight();
        var encounter = Events().First(e => !e.isYaosu);
        var record = GameData.tables.TbEvent.Get(encounter.eventId);

        EventFixture.Touch(player, encounter);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(player.Move().singleController!.gameObject.activeSelf);

        Frames(40);
        var window = UIManager.Instance!;
        Assert.Equal(record.Name, window.textName!.text);
        EventFixture.Click(window.button1!, 1f / 60f);

        Assert.True(Logged(LogLevel.Info, "Effect " + record.Effect1.EName[0]));
        Assert.Equal(1f, Time.timeScale);
        Assert.True(player.Move().singleController!.gameObject.activeSelf);
        Assert.Equal("1/", EventManager.Instance!.XinNian!.text[..2]);
    }
}
