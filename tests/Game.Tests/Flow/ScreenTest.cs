using System.Numerics;
using Engine;
using Game.Tests.Level;

namespace Game.Tests.Flow;

/// <summary>
/// A fresh engine and run state for the screens between nights: scenes named in the test stand
/// in for the ones a screen leads to, and clicks go through the pointer as a player's would.
/// </summary>
public abstract class ScreenTest : LevelTest
{
    private readonly Dictionary<string, int> _loads = new();

    /// <summary>Registers empty scenes under <paramref name="names"/> and counts how often each is built.</summary>
    protected void StubScenes(params string[] names)
    {
        foreach (var name in names)
        {
            _loads[name] = 0;
            SceneManager.RegisterScene(name, () => _loads[name]++);
        }
    }

    protected int Loads(string name) => _loads[name];

    /// <summary>Presses and releases the pointer on the centre of <paramref name="button"/>; the click lands in the next frame.</summary>
    protected static void Click(Button button)
    {
        var centre = ((RectTransform)button.transform).GetScreenRect().center;
        Input.PointerDown(0, centre);
        Input.PointerUp(0, centre);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, and gives the game seconds that took; fails past <paramref name="limit"/> seconds.</summary>
    protected static float SecondsUntil(Func<bool> done, float deltaTime, float limit = 60f)
    {
        float elapsed = 0f;
        while (!done())
        {
            Assert.True(elapsed <= limit, "still waiting after " + elapsed + " s");
            Frames(1, deltaTime);
            elapsed += deltaTime;
        }
        return elapsed;
    }

    protected static float Y(Component component) => component.transform.localPosition.Y;
}
