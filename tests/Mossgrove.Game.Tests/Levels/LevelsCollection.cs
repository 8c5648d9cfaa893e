namespace Mossgrove.Game.Tests.Levels;

/// <summary>Level production draws from the one global generator and reads the resource root, both static: run alone.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class LevelsCollection
{
    public const string NAME = "Levels";
}
