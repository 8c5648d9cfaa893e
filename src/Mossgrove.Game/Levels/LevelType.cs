/*
 * Separates common levels from bonus ones; level JSON stores the number, so existing values must
 * not change.
 */
namespace Mossgrove.Game.Levels;

public enum LevelType
{
    COMMON = 0,
    BONUS = 1,
}
