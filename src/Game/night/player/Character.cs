using Engine;

namespace Game.night;

/// <summary>What the player and the enemies have in common: being a character of the night.</summary>
public abstract class Character : MonoBehaviour
{
}
