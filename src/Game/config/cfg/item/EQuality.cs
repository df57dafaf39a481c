/*
 * Names the quality numbers 1 to 4 that Item casts from JSON.
 */
namespace cfg.item;

public enum EQuality
{
    WHITE = 1,
    BLUE = 2,
    PURPLE = 3,
    RED = 4,
}
