using System.Numerics;
using Engine;
using Game.config;

namespace Game.night;

/// <summary>
/// The tutorial hand shows only on the night a scene names, and goes for good once the player has
/// walked a little: by then the hand has taught what it is for.
/// </summary>
public class HintRetire : MonoBehaviour
{
    public Transform? player;
    /// <summary>The night the hand teaches on; on any other it never shows.</summary>
    public int teachLevel = 1;
    /// <summary>World units of walking that count as a first walk.</summary>
    public float walkDistance = 0.6f;

    private Vector3 _start;

    public override void Start()
    {
        if (GameData.playerLevel != teachLevel || player == null)
        {
            gameObject.SetActive(false);
            return;
        }
        _start = player.position;
    }

    public override void Update()
    {
        if (player != null && Vector3.Distance(player.position, _start) >= walkDistance) gameObject.SetActive(false);
    }
}
