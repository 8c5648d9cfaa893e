namespace Mossgrove.Game.Shared;

/// <summary>Which slice of the player record to persist. Values are stored; never renumber.</summary>
public enum DataSaveTypes
{
    SCORE = 0,
    CURRENT_LEVEL = 1,
    GEMS = 2,
    CURRENT_BALL = 3,
    CURRENT_CHARACTER = 4,
    SETTINGS = 5,
    PLACE = 6,
    LEVEL_CACHE = 7,
    STATISTICS_DATA = 8,
    LEAGUES = 9,
    BALLS = 10,
    LEADERBOARD_DAILY = 11,
    LEADERBOARD_WEEKLY = 12,
    SESSION_DATA = 13,
    HAS_ADS = 14,
    HAS_NEW_OBSTACLES = 15,
    HAS_EARLY_OBSTACLES = 16,
}
