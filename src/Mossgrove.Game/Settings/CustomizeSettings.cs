using Mossgrove.Game.Data;
using Mossgrove.Game.Items;

namespace Mossgrove.Game.Settings;

/// <summary>The ball and league catalogues in force, remote overrides applied.</summary>
public sealed class CustomizeSettings
{
    private readonly JsonConfigEntry<BallSettings> _ballSettings;

    public CustomizeSettings(RemoteGameConfig config)
    {
        var remoteBallSettings = config.BallSettings;
        _ballSettings = new JsonConfigEntry<BallSettings>(Items.BallSettings.CreateDefault(), () => remoteBallSettings);
        IncludeNewCharacters = config.IncludeNewCharacters;
        CharacterLeagueSettings = config.CharacterLeagueSettings ?? Items.CharacterLeagueSettings.CreateDefault();
    }

    public BallSettings BallSettings => _ballSettings.GetValue();

    public bool IncludeNewCharacters { get; }

    public CharacterLeagueSettings CharacterLeagueSettings { get; }

    /// <summary>A new list of balls built from the catalogue on every call.</summary>
    public List<BallData> GetBallSettings()
    {
        var balls = new List<BallData>();
        foreach (var config in BallSettings.Arr ?? new List<BallConfig>())
        {
            if (config != null)
            {
                balls.Add(BallDataAdapter.FromSettingsConfig(config));
            }
        }

        return balls;
    }

    /// <summary>A new list of league entries built from the table on every call.</summary>
    public List<CharacterLeagueData> GetCharacterLeagueSettings()
    {
        var leagues = new List<CharacterLeagueData>();
        foreach (var config in CharacterLeagueSettings.Arr ?? new List<CharacterLeagueConfig>())
        {
            if (config != null)
            {
                leagues.Add(CharacterLeagueDataAdapter.FromSettingsData(config));
            }
        }

        return leagues;
    }
}
