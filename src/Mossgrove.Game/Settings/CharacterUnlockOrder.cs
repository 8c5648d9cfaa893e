using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Settings;

/// <summary>Which league each character gift unlocks, in gift order.</summary>
public sealed class CharacterUnlockOrder
{
    public List<LeagueType> Arr { get; set; } = new();

    public static CharacterUnlockOrder CreateDefault() =>
        new() { Arr = new List<LeagueType> { LeagueType.PANDA, LeagueType.RED_BOY, LeagueType.WOMAN } };
}
