/*
 * Loads the title scene, clicks its language buttons and checks that captions, label colours and
 * Language.Current follow without the scene being loaded again. Each click is aimed through the
 * pointer and takes effect in the next frame, so a frame has to run before the result is read.
 */
using Engine;
using Game.config;
using Game.flow;
using Game.scenes;

namespace Game.Tests.Flow;

/// <summary>The title's language row: each language in its own words, and a click that turns the title's words at once.</summary>
public class LanguageChoiceTests : ScreenTest
{
    private const float Step = 0.125f;

    public LanguageChoiceTests() => StubScenes(SceneNames.XuZhang);

    private static Text Caption(string button) => GameObject.Find(button)!.GetComponentInChildren<Text>()!;

    [Fact]
    public void A_click_on_a_language_turns_the_title_into_it_and_lights_its_name()
    {
        SceneManager.RegisterScene(TitleScene.Name, TitleScene.Build);
        SceneManager.LoadScene(TitleScene.Name);
        Frames(1, Step);
        var choice = EngineObject.FindObjectOfType<LanguageChoice>()!;
        // The two lists run in parallel: labels[i] belongs to codes[i], which is why the colour
        // checks go by index.
        Assert.Equal(["zh", "en"], choice.codes);
        Assert.Equal(["中文", "English"], choice.labels.ConvertAll(label => label.text));
        Assert.Equal("开始", Caption("Start").text);

        // The buttons are found by name, "Language_" followed by the code.
        Click(GameObject.Find("Language_en")!.GetComponent<Button>()!);
        Frames(1, Step);

        Assert.Equal("en", Language.Current);
        Assert.Equal("Begin", Caption("Start").text);
        Assert.Equal(choice.chosenInk, choice.labels[1].color);
        Assert.Equal(choice.otherInk, choice.labels[0].color);

        // Going back shows that the change works both ways and that the light moves with it.
        Click(GameObject.Find("Language_zh")!.GetComponent<Button>()!);
        Frames(1, Step);

        Assert.Equal("开始", Caption("Start").text);
        Assert.Equal(choice.chosenInk, choice.labels[0].color);
        Assert.DoesNotContain(Log.Entries, e => e.Level is LogLevel.Warning or LogLevel.Error);
    }
}
