/*
 * Checks the order in which canvases and the graphics inside one canvas are handed over for
 * drawing. The test builds active, hidden, disabled and nested canvases, then compares the names
 * from Canvas.CollectAll and from CollectGraphics.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class DrawOrderTests : UITest
{
    [Fact]
    public void Canvases_draw_by_sorting_order_then_hierarchy_and_their_graphics_depth_first()
    {
        // Made first but expected last, because the sorting order counts before the place in the
        // hierarchy.
        var cover = MakeCanvas("cover", sortingOrder: 10);
        var hud = MakeCanvas("hud");
        var story = MakeCanvas("story");
        var keptHolder = GameObject.CreateUI("kept");
        EngineObject.DontDestroyOnLoad(keptHolder);
        // A canvas below a plain holder that is kept across scenes must still be found.
        var kept = GameObject.CreateUI("kept canvas", keptHolder.transform).AddComponent<Canvas>();
        story.gameObject.SetActive(false);
        var world = GameObject.CreateUI("world canvas").AddComponent<Canvas>();
        world.enabled = false;

        var panel = MakeRect("panel", hud.transform, Vector2.Zero, new Vector2(10, 10));
        panel.gameObject.AddComponent<Image>();
        MakeRect("label", panel, Vector2.Zero, new Vector2(10, 10)).gameObject.AddComponent<Text>();
        var hidden = MakeRect("hidden", panel, Vector2.Zero, new Vector2(10, 10));
        hidden.gameObject.AddComponent<Image>();
        hidden.gameObject.SetActive(false);
        var switchedOff = MakeRect("nested off", panel, Vector2.Zero, new Vector2(10, 10));
        // A disabled nested canvas takes its whole branch out, so the image under it is missing
        // from the hud's graphics.
        switchedOff.gameObject.AddComponent<Canvas>().enabled = false;
        MakeRect("under nested", switchedOff, Vector2.Zero, new Vector2(10, 10)).gameObject.AddComponent<Image>();
        // A sibling made after the panel, so it comes after everything inside the panel.
        MakeRect("icon", hud.transform, Vector2.Zero, new Vector2(10, 10)).gameObject.AddComponent<Image>();

        var canvases = new List<Canvas>();
        Canvas.CollectAll(canvases);
        var graphics = new List<Graphic>();
        hud.CollectGraphics(graphics);

        Assert.Equal(new[] { "hud", "kept canvas", "cover" }, canvases.Select(c => c.name));
        Assert.Equal(new[] { "panel", "label", "icon" }, graphics.Select(g => g.name));
    }
}
