/*
 * Checks how the ground is tiled around the player: the grid laid at start, the effect of the
 * width setting, and the swapping of tiles as the player moves. The constructor puts a player into
 * the night, MakeGround lays the tiles in one frame, and the tests then move that player through
 * _player and step frames. Tile order in the list matters, since several checks go by index.
 */
using System.Numerics;
using Engine;
using Game.night;
using Game.Tests.Level;

namespace Game.Tests.Hud;

public class MapManagerTests : LevelTest
{
    private readonly Transform _player;

    public MapManagerTests()
    {
        var player = new GameObject("Player");
        NightFixture.Night().player = player.AddComponent<PlayerC>();
        _player = player.transform;
    }

    /// <summary>
    /// Sprite and width are set before the frame is run, because the tiles are laid during that
    /// frame.
    /// </summary>
    private static MapManager MakeGround(int tilesWide = 5)
    {
        var ground = new GameObject("Ground").AddComponent<MapManager>();
        ground.tileSprite = new Sprite(new Texture2D("ground_tile", 100, 100));
        ground.tilesWide = tilesWide;
        Frames(1);
        return ground;
    }

    private static Vector3 At(GameObject tile) => tile.transform.position;

    [Fact]
    public void The_defaults_lay_sixteen_tiles_of_scale_nine_on_the_cells_around_the_origin()
    {
        var ground = MakeGround();

        Assert.Equal(16, ground.Tiles.Count);
        // The list runs column by column, so n equals (i + 2) * 4 + (j + 2); the tile at (-1, 0)
        // is number 6.
        int n = 0;
        for (int i = -2; i <= 1; i++)
            for (int j = -2; j <= 1; j++, n++)
            {
                var tile = ground.Tiles[n];
                Assert.Equal(new Vector3(i, j, 0), At(tile));
                Assert.Equal("Tile", tile.name);
                Assert.Equal(new Vector3(9, 9, 9), tile.transform.localScale);
                Assert.Same(ground.tileSprite, tile.GetComponent<SpriteRenderer>()!.sprite);
            }
    }

    [Theory]
    [InlineData(1, new float[0])]
    [InlineData(2, new[] { -1f, 0f })]
    [InlineData(3, new[] { -1f, 0f })]
    [InlineData(4, new[] { -2f, -1f, 0f, 1f })]
    public void An_odd_width_gives_one_column_fewer_than_asked(int tilesWide, float[] columns)
    {
        var ground = MakeGround(tilesWide);

        var seen = new SortedSet<float>();
        foreach (var tile in ground.Tiles) seen.Add(At(tile).X);
        Assert.Equal(columns, seen);
        Assert.Equal(columns.Length * 4, ground.Tiles.Count);
    }

    [Fact]
    public void A_player_that_stays_within_a_tile_width_of_the_last_update_changes_nothing()
    {
        var ground = MakeGround();
        var before = ground.Tiles.ToArray();

        // Two points on a circle of radius 0.49 are at most 0.98 apart, so no step gets a full
        // tile away from wherever the last update was.
        for (int step = 0; step < 60; step++)
        {
            float angle = step * 0.3f;
            _player.position = new Vector3(MathF.Cos(angle) * 0.49f, MathF.Sin(angle) * 0.49f, 0);
            Frames(1);
        }

        Assert.Equal(before, ground.Tiles);
    }

    [Fact]
    public void A_player_at_three_along_x_replaces_the_first_far_tile_at_its_own_cell()
    {
        var ground = MakeGround();
        var first = ground.Tiles[0];

        _player.position = new Vector3(3, 0, 0);
        Frames(1);

        Assert.Equal(16, ground.Tiles.Count);
        // The variable still holds a reference; == reports null because the tile was destroyed.
        Assert.True(first == null);
        Assert.Equal(new Vector3(-2, -1, 0), At(ground.Tiles[0]));
        // The tile at (-2, -2) left the front of the list and its replacement was appended, which
        // moved the others down by one index.
        Assert.Equal(new Vector3(-2, -2, 0), At(ground.Tiles[15]));
        Assert.Equal(16, GameObject.FindGameObjectsWithTag("Untagged").Count(go => go.name == "Tile"));
    }
}
