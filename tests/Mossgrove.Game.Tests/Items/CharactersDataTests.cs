/*
 * Tests the league table as a plain object, without a game start, together with the display and
 * gameplay info made for each league. CharacterInfoProducer turns a league into its info, and
 * CharactersData keeps one info per entry for lookup by id or by league. Lookups that find nothing
 * return a default info and log an error instead of failing. Further tests cover merging a new
 * definition into an entry and converting entries to and from their settings form.
 */
using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Items;
using Mossgrove.Game.Quests;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Items;

public sealed class CharactersDataTests
{
    /// <summary>
    /// The three floats are the ball's start x and y and the shot force rate, followed by min and
    /// max pairs for obstacles, vertical rings and ring bonuses. RED_BOY differs in all three
    /// floats, while PANDA just starts the ball higher, at 2.52.
    /// </summary>
    [Theory]
    [InlineData(LeagueType.STREET, "Street", "#f7b63d", "#b376a0", "#5d84ad", 0.5f, 2.44f, 1.0f, 0, 0, 0, 0, 0, 0)]
    [InlineData(LeagueType.COLLEGE, "College", "#b376a0", "#b376a0", "#d1c0b9", 0.5f, 2.44f, 1.0f, 2, 2, 0, 2, 2, 2)]
    [InlineData(LeagueType.UNIVERSITY, "University", "#df937a", "#df937a", "#68988c", 0.5f, 2.44f, 1.0f, 3, 3, 1, 1, 3, 3)]
    [InlineData(LeagueType.NATIONAL, "National", "#4068c7", "#df937a", "#2b0b3c", 0.5f, 2.44f, 1.0f, 4, 4, 1, 3, 5, 5)]
    [InlineData(LeagueType.WORLD, "World", "#df937a", "#b376a0", "#31548a", 0.5f, 2.44f, 1.0f, 6, 6, 1, 3, 9, 9)]
    [InlineData(LeagueType.RED_BOY, "Redboy", "#C83F12", "#8976B3", "#613330", 0.55f, 2.14f, 1.07f, 6, 6, 0, 0, 0, 0)]
    [InlineData(LeagueType.WOMAN, "Woman", "#DF7ABE", "#837FE5", "#8E3D7A", 0.5f, 2.44f, 1.0f, 6, 6, 1, 3, 9, 9)]
    [InlineData(LeagueType.PANDA, "Panda", "#7D22B0", "#76A2B3", "#291539", 0.5f, 2.52f, 1.0f, 6, 6, 1, 3, 9, 9)]
    [InlineData(LeagueType.STICKMAN, "Stickman", "#7D22B0", "#76A2B3", "#46290F", 0.5f, 2.44f, 1.0f, 6, 6, 1, 3, 9, 9)]
    public void Produce_GivesLeagueInfo(LeagueType league, string key, string box, string lid, string page, float ballX, float ballY, float rate,
        int obstaclesMin, int obstaclesMax, int verticalMin, int verticalMax, int ringsMin, int ringsMax)
    {
        var info = CharacterInfoProducer.Produce(league);

        // Colours are compared as text, so the letter case of the hex digits matters as well.
        Assert.Equal((key, box, lid, page), (info.TranslationKey, info.ShopBoxColor, info.ShopTopBoxColor, info.ShopPageBackColor));
        // Start z is 0 and the ball scale is one for each league listed, so neither has a column
        // in the table.
        Assert.Equal((new Vector3(ballX, ballY, 0f), Vector3.One, rate), (info.BallStartPosition, info.InGameBallScale, info.ShotForceRate));
        Assert.Equal((obstaclesMin, obstaclesMax, verticalMin, verticalMax, ringsMin, ringsMax),
            (info.ObstaclesBonusMinAmount, info.ObstaclesBonusMaxAmount, info.VerticalRingsMinAmount, info.VerticalRingsMaxAmount,
                info.RingsBonusMinAmount, info.RingsBonusMaxAmount));
    }

    [Fact]
    public void Produce_GivesDefaultInfoAndLogs_WhenLeagueUnknown()
    {
        using var log = new LogCapture();

        // The cast makes a league value that has no info of its own. The result is the default
        // info, recognisable by the key "empty", so callers do not get null.
        var info = CharacterInfoProducer.Produce((LeagueType)42);

        Assert.Equal("empty", info.TranslationKey);
        Assert.True(log.Contains(LogLevel.Error, "You have to add info about new character"));
    }

    [Fact]
    public void FindInfo_GivesDefaultAndLogs_WhenLeagueOrIdMissing()
    {
        // Ids 0 and 3 leave a gap on purpose: lookups must go by id and not by position in the
        // list.
        var data = new CharactersData(new List<CharacterLeagueData> { League(0, LeagueType.STREET), League(3, LeagueType.NATIONAL) });
        using var log = new LogCapture();

        Assert.Equal(("National", 3), (data.FindInfo(LeagueType.NATIONAL).TranslationKey, data.FindInfo(LeagueType.NATIONAL).Id));
        // Both lookups return the same object, so info is made once per entry and shared. A change
        // made to it would be seen through either lookup.
        Assert.Same(data.FindInfo(3), data.FindInfo(LeagueType.NATIONAL));
        Assert.Equal("empty", data.FindInfo(LeagueType.PANDA).TranslationKey);
        Assert.Equal("empty", data.FindInfo(7).TranslationKey);
        // HasInfo is how to ask whether a league is present without receiving the placeholder.
        Assert.False(data.HasInfo(LeagueType.PANDA));
        Assert.True(log.Contains(LogLevel.Error, "Requesting info with invalid league type PANDA"));
        Assert.True(log.Contains(LogLevel.Error, "Requesting info with invalid id 7"));
    }

    [Fact]
    public void Construction_KeepsFirstAndLogs_WhenTableRepeatsIdOrLeague()
    {
        // The capture has to be open before the constructor runs, because the duplicates are
        // reported from there.
        using var log = new LogCapture();

        // Two kinds of clash: the third entry repeats id 1 with a new league, and the fourth has
        // the new id 2 but repeats COLLEGE. Both are dropped, which leaves ids 0 and 1, so each id
        // and each league leads to one entry.
        var data = new CharactersData(new List<CharacterLeagueData>
        {
            League(0, LeagueType.STREET), League(1, LeagueType.COLLEGE), League(1, LeagueType.WORLD), League(2, LeagueType.COLLEGE),
        });

        Assert.Equal(new[] { 0, 1 }, data.Characters.ConvertAll(c => c.Id));
        Assert.Equal(2, data.GetInfoItems().Count);
        Assert.True(log.Contains(LogLevel.Error, "League table repeats id 1"));
    }

    [Fact]
    public void Merge_KeepsQuestProgressAndSmallerAdsCount_AndTakesNewQuests()
    {
        var ownQuest = new QuestData(QuestType.COMPLETE_LEVEL, 25, 10, null) { Progress = 14 };
        var entry = League(2, LeagueType.UNIVERSITY, ownQuest, null, adsLeft: 4);
        var addedQuest = new QuestData(QuestType.SCORE_HOOPS, 9, 0, null);

        // The incoming entry has a changed first quest, a second quest the entry lacks, and a
        // lower ads count, so one call shows each merge rule.
        entry.Merge(League(2, LeagueType.UNIVERSITY, new QuestData(QuestType.COMPLETE_LEVEL, 30, 12, "x"), addedQuest, adsLeft: 2));

        // The existing quest object stays and takes the new target, start and achievement id,
        // while its Progress of 14 is kept. The missing second quest is filled with the incoming
        // object itself.
        Assert.Same(ownQuest, entry.Quest0);
        Assert.Equal((30, 12, "x", 14), (ownQuest.TargetProgress, ownQuest.StartProgress, ownQuest.AchievementId, ownQuest.Progress));
        Assert.Same(addedQuest, entry.Quest1);
        // The lower of 4 and 2 is kept, so a merge does not ask for more ads than before.
        Assert.Equal(2, entry.GetAdsLeft());
    }

    /// <summary>
    /// Settings may hold an empty quest object where none is meant. A config with its fields at
    /// their defaults is therefore read as null, while type 3 with target 25 becomes a real quest.
    /// </summary>
    [Fact]
    public void Adapter_ReadsAllZeroQuestAsNone()
    {
        var entry = CharacterLeagueDataAdapter.FromSettingsData(new CharacterLeagueConfig
        {
            Id = 4,
            CharacterId = 4,
            LeagueType = 4,
            Quest0 = new QuestConfig(),
            Quest1 = new QuestConfig { QuestType = 3, TargetProgress = 25 },
            AdsLeft = 1,
            RankPlayersCount = 16,
            CoinsPrizeAmount = 100,
        });

        Assert.Null(entry.Quest0);
        Assert.Equal(QuestType.SCORE_HOOPS, entry.Quest1!.QuestType);
        var back = CharacterLeagueDataAdapter.ToSettingsData(entry);
        // On the way back the empty quest is written as null and not as zeros, so the round trip
        // does not restore the first form.
        Assert.Equal((4, 4, 1, 16, 100, true, 25), (back.CharacterId, back.LeagueType, back.AdsLeft, back.RankPlayersCount, back.CoinsPrizeAmount, back.Quest0 == null, back.Quest1!.TargetProgress));
    }

    /// <summary>
    /// The id doubles as the character type through the cast, and the third flag is true just for
    /// id 0.
    /// </summary>
    private static CharacterLeagueData League(int id, LeagueType league, QuestData? quest0 = null, QuestData? quest1 = null, int adsLeft = 0) =>
        new(id, false, id == 0, (CharacterType)id, league, quest0, quest1, adsLeft, 8, 100);
}
