namespace Mossgrove.Game.Settings;

/// <summary>Levels at which a character gift is offered.</summary>
public sealed class CharacterUnlockLevels
{
    public List<int> Arr { get; set; } = new() { 8, 15, 25 };
}
