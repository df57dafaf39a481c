using System.Numerics;
using Engine;

namespace Game.night;

/// <summary>
/// Lays the night's ground: a grid of tiles at fixed cells around the world origin. Each time the
/// player has walked a tile's width, the first tile found beyond half the grid's width is made
/// anew at its cell, so the ground keeps covering the same cells.
/// </summary>
public class MapManager : MonoBehaviour
{
    public const string TileName = "Tile";

    public Sprite? tileSprite;
    public int tilesWide = 5;
    public int tilesHigh = 5;

    /// <summary>Distance between neighbouring cells in x and y, in world units.</summary>
    public Vector2 tileSize = new(1f, 1f);

    /// <summary>Scale of each tile, the same on every axis.</summary>
    public float size = 9f;

    /// <summary>Draw order of the tiles: behind everything else in the world.</summary>
    public int tileSortingOrder = -100;

    /// <summary>Taken from the player character when the ground starts; set in the scene only where there is none.</summary>
    public Transform? player;

    private Vector3 lastPlayerPosition;
    private readonly List<GameObject> tiles = new();

    /// <summary>The tiles in the order they were made; a replaced tile moves to the end.</summary>
    public IReadOnlyList<GameObject> Tiles => tiles;

    public override void Start()
    {
        GenerateInitialMap();
        var character = PlayerC.Instance;
        if (character != null) player = character.transform;
        if (player == null)
        {
            Log.Warning("MapManager: there is no player in the scene; the ground stays as it was laid.");
            return;
        }
        lastPlayerPosition = player.position;
    }

    public override void Update()
    {
        if (player == null) return;
        var position = player.position;
        if (Vector3.Distance(position, lastPlayerPosition) < tileSize.X) return;
        lastPlayerPosition = position;
        UpdateMap();
    }

    private void GenerateInitialMap()
    {
        int halfWide = tilesWide / 2, halfHigh = tilesHigh / 2;
        for (int i = -halfWide; i < halfWide; i++)
            for (int j = -halfHigh; j < halfHigh; j++)
                tiles.Add(MakeTile(Cell(i, j)));
    }

    private void UpdateMap()
    {
        float reach = tileSize.X * tilesWide * 0.5f;
        var position = player!.position;
        for (int n = 0; n < tiles.Count; n++)
        {
            if (Vector3.Distance(tiles[n].transform.position, position) <= reach) continue;
            Destroy(tiles[n]);
            tiles.RemoveAt(n);
            break;
        }
        GenerateNewTiles();
    }

    private void GenerateNewTiles()
    {
        int halfWide = tilesWide / 2, halfHigh = tilesHigh / 2;
        for (int i = -halfWide; i < halfWide; i++)
            for (int j = -halfHigh; j < halfHigh; j++)
            {
                var cell = Cell(i, j);
                if (!HasTileAt(cell)) tiles.Add(MakeTile(cell));
            }
    }

    private bool HasTileAt(Vector3 cell)
    {
        for (int n = 0; n < tiles.Count; n++)
            if (Vector3.DistanceSquared(tiles[n].transform.position, cell) < 1e-10f) return true;
        return false;
    }

    private Vector3 Cell(int i, int j) => new(i * tileSize.X, j * tileSize.Y, 0f);

    private GameObject MakeTile(Vector3 cell)
    {
        var tile = new GameObject(TileName);
        tile.transform.position = cell;
        tile.transform.localScale = new Vector3(size, size, size);
        var renderer = tile.AddComponent<SpriteRenderer>();
        renderer.sprite = tileSprite;
        renderer.sortingOrder = tileSortingOrder;
        return tile;
    }
}
