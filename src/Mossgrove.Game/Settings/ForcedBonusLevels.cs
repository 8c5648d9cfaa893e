namespace Mossgrove.Game.Settings;

/// <summary>Level numbers before which a bonus level is played, ahead of the periodic rule.</summary>
public sealed class ForcedBonusLevels
{
    public List<int> Arr { get; set; } = new();

    public static ForcedBonusLevels CreateDefault() => new() { Arr = new List<int> { 4, 7, 11, 20 } };
}
