namespace Mossgrove.Game.Leagues;

/// <summary>When the league screen offers to triple a level's points and gems for a rewarded ad.</summary>
public static class GetX3Offer
{
    /// <param name="level">the current level (already the next one after a win)</param>
    /// <param name="everyXLevels">-1 every level, 0 only level 0, else every level that is a multiple of it</param>
    /// <param name="onLevel">the offer starts once the level's 1-based number is past it</param>
    /// <param name="playerPlace">the player's place: at place 2 a triple would overshoot the top, so none is made</param>
    public static bool IsOffered(int level, int everyXLevels, int onLevel, int playerPlace)
    {
        var qualifies = everyXLevels == -1 || (everyXLevels == 0 && level == 0) || (everyXLevels > 0 && level % everyXLevels == 0);
        return qualifies && onLevel < level + 1 && playerPlace != 2;
    }
}
