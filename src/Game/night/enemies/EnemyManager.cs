using Engine;
using Game.config;

namespace Game.night;

/// <summary>Switches on one, two or three of the scene's enemies by level; they are placed inactive.</summary>
public class EnemyManager : MonoBehaviour
{
    /// <summary>The level from which each listed enemy takes part.</summary>
    private static readonly int[] FromLevel = { 1, 3, 5 };


    public List<Enemy> enemies = new();

    /// <summary>The loaded night's enemies, or none.</summary>
    public static EnemyManager? Instance => Night.Part(night => night.enemies);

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
