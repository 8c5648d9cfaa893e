namespace Mossgrove.Game.Tests.Harness;

/// <summary>Tests that build the whole game scene share its statics and run one at a time.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class GameSceneCollection
{
    public const string NAME = "Game scene";
}
