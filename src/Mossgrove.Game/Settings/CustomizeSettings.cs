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
    public List<BallData> GetBallSettings() => Convert(BallSettings.Arr, BallDataAdapter.FromSettingsConfig);

    /// <summary>A new list of league entries built from the table on every call.</summary>
    public List<CharacterLeagueData> GetCharacterLeagueSettings() =>
        Convert(CharacterLeagueSettings.Arr, CharacterLeagueDataAdapter.FromSettingsData);

    /// <summary>A delivered array may be missing or hold nulls; both read as fewer entries.</summary>
    private static List<TItem> Convert<TConfig, TItem>(List<TConfig>? configs, Func<TConfig, TItem> convert)
    {
        var items = new List<TItem>();
        if (configs == null)
        {
            return items;
        }

        foreach (var config in configs)
        {
            if (config != null)
            {
                items.Add(convert(config));
            }
        }

        return items;
    }
}
