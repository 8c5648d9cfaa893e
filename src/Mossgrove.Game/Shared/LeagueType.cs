namespace Mossgrove.Game.Shared;

/// <summary>The character leagues, in climbing order. Values are stored; never renumber.</summary>
public enum LeagueType
{
    STREET = 0,
    COLLEGE = 1,
    UNIVERSITY = 2,
    NATIONAL = 3,
    WORLD = 4,
    RED_BOY = 5,
    WOMAN = 6,
    PANDA = 7,
    STICKMAN = 8,
}
