using Mossgrove.Game.Settings;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Items;

public static class CharacterLeagueItems
{
    /// <summary>The league table in force, as a new list; the newer characters only when the settings include them.</summary>
    public static List<CharacterLeagueData> Produce()
    {
        var settings = GameSettingsProvider.GetSettings().CustomizeSettings;
        var leagues = settings.GetCharacterLeagueSettings();
        if (!settings.IncludeNewCharacters)
        {
            leagues.RemoveAll(IsNewCharacter);
        }

        if (Config.IS_VIDEO_RECORDING)
        {
            foreach (var league in leagues)
            {
                league.UnlockAndDiscover();
            }
        }

        return leagues;
    }

    private static bool IsNewCharacter(CharacterLeagueData league) =>
        league.LeagueType is LeagueType.RED_BOY or LeagueType.WOMAN or LeagueType.PANDA or LeagueType.STICKMAN;
}
