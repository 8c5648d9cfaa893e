using Mossgrove.Game.Data;
using Mossgrove.Game.Core.Services;

namespace Mossgrove.Game.UI;

/// <summary>
/// The current level's title, made once per level and wording: the HUD and the announcement show
/// the same one as a level starts, and the HUD is told it again at every goal.
/// </summary>
public sealed class LevelTitles
{
    private string? _wording;
    private int _number;
    private string _title = "";

    /// <summary>The title of the player's current level: the bonus wording, or the level or boss wording with the 1-based number.</summary>
    public string For(ILocalization localization, Player player, bool isBonusLevel)
    {
        var key = isBonusLevel ? "Common.BonusLevel" : player.IsBossLevel() ? "Common.BossLevel" : "Common.Level";
        var wording = localization.Get(key);
        var number = isBonusLevel ? 0 : player.CurrentLevel + 1;
        if (!ReferenceEquals(wording, _wording) || number != _number)
        {
            _title = isBonusLevel ? wording : Util.Format(localization, key, number);
            _wording = wording;
            _number = number;
        }

        return _title;
    }
}
