using Engine;
using Game.config;

namespace Game.night;

/// <summary>Switches on one, two or three of the scene's enemies by level; they are placed inactive.</summary>
public class EnemyManager : MonoBehaviour
{
    /// <summary>The level from which each listed enemy takes part.</summary>
    private static readonly int[] FromLevel = { 1, 3, 5 };

    private static EnemyManager? _instance;

    public List<Enemy> enemies = new();

    public static EnemyManager? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<EnemyManager>();
            return _instance;
        }
    }

    public override void Start()
    {
        int level = GameData.playerLevel;
        for (int i = 0; i < FromLevel.Length; i++)
        {
            if (level < FromLevel[i]) continue;
            if (i < enemies.Count && enemies[i] != null) enemies[i].gameObject.SetActive(true);
            else Log.Error("EnemyManager has no enemy " + (i + 1) + " to switch on for level " + level + ".");
        }
    }
}
