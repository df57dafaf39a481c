using System.Diagnostics;

namespace Game.Tests.House;

/// <summary>
/// A recorded run replays only if the engine and the game read no clock and draw every random
/// number from our own pinned source, never from the runtime's, whose algorithm may change.
/// </summary>
public class DeterminismTests
{
    public static TheoryData<Type> Forbidden => new() { typeof(Random), typeof(Stopwatch), typeof(DateTime), typeof(DateTimeOffset) };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void Neither_the_engine_nor_the_game_uses_a_clock_or_the_runtimes_random(Type forbidden)
    {
        var users = CodeReferences.UsersOf(typeof(Engine.GameObject).Assembly, forbidden)
            .Concat(CodeReferences.UsersOf(typeof(Game.GameSettings).Assembly, forbidden))
            .Select(type => type.FullName);
        Assert.Empty(users);
    }
}
