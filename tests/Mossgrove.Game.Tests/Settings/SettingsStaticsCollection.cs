namespace Mossgrove.Game.Tests.Settings;

/// <summary>Tests that read or change the settings statics run one at a time.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class SettingsStaticsCollection
{
    public const string NAME = "Settings statics";
}
