using Mossgrove.Game.Data;
using Mossgrove.Game.Settings;
using Mossgrove.Game.UI;

namespace Mossgrove.Game.Items;

/// <summary>When a gift box or a character gift comes between levels, and what each holds.</summary>
public sealed class GiftSchedule
{
    /// <summary>The entry a character gift offers when no unlock level matches.</summary>
    public const int DEFAULT_CHARACTER_GIFT_ID = 5;

    private readonly Player _player;
    private readonly Func<int> _lastBonusLevel;

    /// <param name="lastBonusLevel">the stored last bonus level</param>
    public GiftSchedule(Player player, Func<int> lastBonusLevel)
    {
        _player = player;
        _lastBonusLevel = lastBonusLevel;
    }

    /// <summary>From the start level on, every interval levels (0: only at the start; −1: every level); a normal level at or before the last bonus level gets none.</summary>
    public bool IsTimeForGift(int level, bool isBonus)
    {
        if (!isBonus && _lastBonusLevel() >= level)
        {
            return false;
        }

        var gameplay = GameSettingsProvider.GetSettings().GameplaySettings;
        if (gameplay.GiftStartLevel < 0 || level < gameplay.GiftStartLevel)
        {
            return false;
        }

        var sinceStart = level - gameplay.GiftStartLevel;
        return gameplay.GiftIntervalLevel switch
        {
            0 => sinceStart == 0,
            -1 => true,
            var interval => sinceStart % interval == 0,
        };
    }

    /// <summary>In classic mode, off bonus levels, at an unlock level whose league is still locked.</summary>
    public bool IsTimeForCharacterGift(int level, bool isBonus)
    {
        if (GameSettingsProvider.RemoteConfig.UseLeagueLeaderboard || isBonus)
        {
            return false;
        }

        var gameplay = GameSettingsProvider.GetSettings().GameplaySettings;
        var levels = gameplay.CharacterUnlockLevels.Arr;
        var order = gameplay.CharacterUnlockOrder.Arr;
        for (var i = 0; i < levels.Count && i < order.Count; i++)
        {
            if (levels[i] == level && _player.CharactersData.Find((int)order[i]) is { Unlocked: false })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The entry the character gift offers at <paramref name="level"/>: the first unlock level that matches, else the default entry.</summary>
    public CharacterLeagueData? ResolveCharacterGift(int level)
    {
        var gameplay = GameSettingsProvider.GetSettings().GameplaySettings;
        var levels = gameplay.CharacterUnlockLevels.Arr;
        var order = gameplay.CharacterUnlockOrder.Arr;
        for (var i = 0; i < levels.Count && i < order.Count; i++)
        {
            if (levels[i] == level)
            {
                return _player.CharactersData.Find((int)order[i]);
            }
        }

        return _player.CharactersData.Find(DEFAULT_CHARACTER_GIFT_ID);
    }

    /// <summary>A random locked gem ball, or the gift's gems when every gem ball is owned.</summary>
    public GiftData ResolveNextGiftData()
    {
        var candidates = _player.BallsData.GetBallsToBuy();
        if (candidates.Count == 0)
        {
            return GiftData.Gems(GameSettingsProvider.GetSettings().GameplaySettings.GiftGemsAmount);
        }

        return GiftData.Ball(candidates[Util.Rand(0, candidates.Count - 1)].Id);
    }
}
