namespace Mossgrove.Game.Settings;

/// <summary>Ordered names of the authored levels.</summary>
public sealed class LevelListData
{
    public List<string>? LevelsNames { get; set; }
}
