namespace Mossgrove.Game.Shared;

/// <summary>The playable characters. Values are stored; never renumber.</summary>
public enum CharacterType
{
    FIRST = 0,
    WITEM = 1,
    VORAN = 2,
    TELMAR = 3,
    QUIRN = 4,
    REDBOY = 5,
    BASKETGIRL = 6,
    PANDA = 7,
    STICKMAN = 8,
}
