using System.Text.Json.Nodes;
using Mossgrove.Game.Core;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Settings;

public sealed class GameSettingsProviderTests : FreshSettings
{
    [Fact]
    public void GetSettings_HoldsBuiltInDefaults_WithoutRemoteConfiguration()
    {
        var settings = GameSettingsProvider.GetSettings();

        Assert.Equal(new[] { 4, 7, 11, 20 }, settings.LevelSettings.ForcedBonusLevels.Arr);
        Assert.Equal((15, 5, 3), (settings.LevelSettings.BonusLevelFrequency, settings.LevelSettings.BossLevelFrequency, settings.LevelSettings.NoFailureLevels));
        Assert.Equal(new[] { LeagueType.PANDA, LeagueType.RED_BOY, LeagueType.WOMAN }, settings.GameplaySettings.CharacterUnlockOrder.Arr);
        Assert.Equal(new[] { 8, 15, 25 }, settings.GameplaySettings.CharacterUnlockLevels.Arr);
        Assert.Equal(9, settings.GameplaySettings.PerfectScoreMessageKeys.Arr.Count);
        Assert.Equal(("PerfectStreak0", "PerfectStreak8"), (settings.GameplaySettings.PerfectScoreMessageKeys.Arr[0], settings.GameplaySettings.PerfectScoreMessageKeys.Arr[8]));
        Assert.Equal((-9.81f, 250f, 410f, 430f, 6f), (settings.PhysicsSettings.Gravity, settings.PhysicsSettings.MinShotForce,
            settings.PhysicsSettings.MaxShotForce, settings.PhysicsSettings.MaxFlickShotForce, settings.PhysicsSettings.MaxPower));
        Assert.Equal((135, 1.25f, 35), (settings.PurchaseSettings.RandomBallPrice, settings.PurchaseSettings.RandomBallPricePowBase, settings.PurchaseSettings.GemsForRewardedAd));
        Assert.Equal(27, settings.CustomizeSettings.GetBallSettings().Count);
        Assert.Equal(9, settings.CustomizeSettings.GetCharacterLeagueSettings().Count);
    }

    [Theory]
    [InlineData("{\"forcedBonusLevels\":{\"arr\":[3]}}")]
    [InlineData("{\"forcedBonusLevels\":\"{\\\"arr\\\":[3]}\"}")]
    public void GetSettings_TakesForcedBonusLevels_FromDeliveredDocument(string document)
    {
        Deliver(document);

        Assert.Equal(new[] { 3 }, GameSettingsProvider.GetSettings().LevelSettings.ForcedBonusLevels.Arr);
    }

    [Theory]
    [InlineData("forcedBonusLevels", "ForcedBonusLevels")]
    [InlineData("characterUnlockOrder", "CharacterUnlockOrder")]
    [InlineData("perfectScoreMessageKeys", "PerfectScoreMessageKeys")]
    [InlineData("ballSettings", "BallSettings")]
    public void GetSettings_LogsAndKeepsDefault_WhenJsonTextUnparsable(string member, string typeName)
    {
        Deliver($"{{\"{member}\":\"{{arr: [3\"}}");
        using var log = new LogCapture();

        var settings = GameSettingsProvider.GetSettings();
        var balls = settings.CustomizeSettings.GetBallSettings();

        Assert.True(log.Contains(LogLevel.Error, "Unable to parse JSON for " + typeName));
        Assert.Equal(new[] { 4, 7, 11, 20 }, settings.LevelSettings.ForcedBonusLevels.Arr);
        Assert.Equal(3, settings.GameplaySettings.CharacterUnlockOrder.Arr.Count);
        Assert.Equal(9, settings.GameplaySettings.PerfectScoreMessageKeys.Arr.Count);
        Assert.Equal(27, balls.Count);
    }

    [Fact]
    public void GetSettings_UsesDeliveredBallCatalogue_WhenTextParses()
    {
        Deliver("{\"ballSettings\":{\"arr\":[{\"id\":0,\"discovered\":true,\"unlocked\":true,\"unlockType\":0,\"adsLeft\":4,\"questData\":null},"
            + "{\"id\":1,\"discovered\":false,\"unlocked\":false,\"unlockType\":2,\"adsLeft\":4,\"questData\":{\"questType\":0,\"targetProgress\":0,\"startProgress\":0,\"achievementId\":null}},"
            + "null]}}");

        var balls = GameSettingsProvider.GetSettings().CustomizeSettings.GetBallSettings();

        Assert.Equal(2, balls.Count);
        Assert.Equal((-1, 4), (balls[0].AdsLeft, balls[1].AdsLeft));
        Assert.Null(balls[1].QuestData);
    }

    [Theory]
    [InlineData("{\"ballSettings\":{\"arr\":null}}", 0, 9)]
    [InlineData("{\"characterLeagueSettings\":{\"arr\":null}}", 27, 0)]
    [InlineData("{\"characterLeagueSettings\":{\"arr\":[null,{\"id\":0,\"discovered\":true,\"unlocked\":true,\"characterId\":0,\"leagueType\":0,"
        + "\"quest0\":null,\"quest1\":null,\"adsLeft\":0,\"rankPlayersCount\":8,\"coinsPrizeAmount\":100},null]}}", 27, 1)]
    public void GetSettings_ReadsMissingArrayOrNullEntries_AsFewerItems(string document, int balls, int leagues)
    {
        Deliver(document);

        var customize = GameSettingsProvider.GetSettings().CustomizeSettings;

        Assert.Equal((balls, leagues), (customize.GetBallSettings().Count, customize.GetCharacterLeagueSettings().Count));
    }

    [Fact]
    public void GetSettings_IsTakenOnce_WhileRemoteRecordStaysLive()
    {
        var first = GameSettingsProvider.GetSettings();

        Deliver("{\"bossLevelFrequency\":2,\"forcedBonusLevels\":{\"arr\":[1]},\"showRateAtLevel\":9}");

        Assert.Same(first, GameSettingsProvider.GetSettings());
        Assert.Equal(5, GameSettingsProvider.GetSettings().LevelSettings.BossLevelFrequency);
        Assert.Equal(new[] { 4, 7, 11, 20 }, GameSettingsProvider.GetSettings().LevelSettings.ForcedBonusLevels.Arr);
        Assert.Equal(9, GameSettingsProvider.RemoteConfig.ShowRateAtLevel);
    }

    [Fact]
    public void Reset_RestoresDefaultsAndANewSnapshot()
    {
        Deliver("{\"bossLevelFrequency\":2}");
        var before = GameSettingsProvider.GetSettings();

        GameSettingsProvider.Reset();

        Assert.NotSame(before, GameSettingsProvider.GetSettings());
        Assert.Equal(5, GameSettingsProvider.GetSettings().LevelSettings.BossLevelFrequency);
    }

    [Theory]
    [InlineData(0, 135)]
    [InlineData(1, 168)]
    [InlineData(3, 263)]
    [InlineData(9, 1005)]
    [InlineData(13, 2455)]
    public void GetRandomBallPrice_GrowsGeometricallyAndTruncates(int bought, int price)
    {
        Assert.Equal(price, GameSettingsProvider.GetSettings().PurchaseSettings.GetRandomBallPrice(bought));
    }

    private static void Deliver(string document) =>
        RemoteGameConfigReader.Apply(GameSettingsProvider.RemoteConfig, JsonNode.Parse(document)!.AsObject());
}
