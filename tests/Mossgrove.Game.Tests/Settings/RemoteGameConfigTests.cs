/*
 * Checks the remote game configuration against one table that pairs each delivered name with its
 * default and a different delivered value. One test proves that the table and the configuration
 * have the same members, so the two table-driven tests cover them all; the others feed the reader
 * wrong types and an object for a text member. Values are mostly read back by serialising the
 * configuration and comparing compact JSON text.
 */
using System.Text.Json.Nodes;
using Mossgrove.Game.Data;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Settings;

public sealed class RemoteGameConfigTests
{
    /// <summary>Every tunable by its delivered name: the built-in default and a delivered value.</summary>
    public static TheoryData<string, string, string> Tunables => new()
    {
        { "levels", "null", "{\"levelsNames\":[\"Intro\",\"Second\"]}" },
        { "tutorialTrajectoryPowerModifier", "0.75", "0.5" },
        { "gameTrajectoryPowerModifier", "1", "1.25" },
        { "shotInputSensitivity", "1.5", "2" },
        { "flickerPowerMultiplier", "1.6", "1.1" },
        { "shotMechanicType", "2", "0" },
        { "hybridInputControllerActivateDistance", "5", "9" },
        { "jumpDunkMechanicType", "2", "3" },
        { "jumpDunkMinigame", "1", "0" },
        { "jumpDunkMinigameStartFrom", "0", "-1" },
        { "citiesEnabled", "false", "true" },
        { "citiesChangePeriod", "5", "0" },
        { "moveLine", "2", "3" },
        { "characterUnlockLevels", "{\"arr\":[8,15,25]}", "{\"arr\":[2]}" },
        { "characterUnlockOrder", "null", "\"{\\u0022arr\\u0022:[5]}\"" },
        { "perfectScoreModifier", "1", "2" },
        { "hasLives", "true", "false" },
        { "livesAmount", "2", "4" },
        { "enableTrajectoryBall", "true", "false" },
        { "lastChancesAmount", "2", "1" },
        { "giftStartLevel", "4", "-1" },
        { "giftIntervalLevel", "6", "3" },
        { "giftGemsAmount", "500", "250" },
        { "perfectScoreMessageKeys", "null", "\"{\\u0022arr\\u0022:[\\u0022Nice\\u0022]}\"" },
        { "forcedBonusLevels", "null", "\"{\\u0022arr\\u0022:[3]}\"" },
        { "bonusLevelFrequency", "15", "0" },
        { "bossLevelFrequency", "5", "3" },
        { "noFailureLevels", "3", "1" },
        { "gravity", "-9.81", "-12.5" },
        { "minShotForce", "250", "200" },
        { "maxShotForce", "410", "400" },
        { "maxFlickShotForce", "430", "420" },
        { "maxPower", "6", "7" },
        { "randomBallPrice", "135", "100" },
        { "randomBallPricePowBase", "1.25", "1.5" },
        { "levelCompletedNoThanksTime", "2.5", "3" },
        { "levelFailedNoThanksTime", "1", "2" },
        { "levelFailedSecondChanceTime", "6", "5" },
        { "gemsForRewardedAd", "35", "50" },
        { "ballSettings", "null", "\"{\\u0022arr\\u0022:[]}\"" },
        { "includeNewCharacters", "true", "false" },
        { "characterLeagueSettings", "null", "{\"arr\":[]}" },
        { "skipAdsAfterFirstLaunch", "50", "10" },
        { "skipAdsAfterAppStart", "30", "11" },
        { "skipAdsAfterInterstitial", "35", "12" },
        { "skipAdsAfterRewarded", "45", "13" },
        { "showRateAtLevel", "3", "4" },
        { "androidAppURL", "\"https://play.google.com/store/apps/details?id=com.mossgrove.basketball\"", "\"https://example.org/app\"" },
        { "minRateForRealRate", "3", "4" },
        { "rewardAfterEveryLevelEnabled", "1", "0" },
        { "enableTutorForLevels", "3", "2" },
        { "useLeagueLeaderboard", "true", "false" },
        { "showGetX3EveryXLevels", "2", "-1" },
        { "showGetX3OnLevel", "5", "6" },
    };

    /// <summary>
    /// Equal counts together with containment make the two sets of names equal, so a new member
    /// without a row fails here, and so does a row whose member is gone.
    /// </summary>
    [Fact]
    public void Tunables_TableCoversEveryMember()
    {
        var names = new HashSet<string>();
        foreach (var row in Tunables)
        {
            // The set counts a repeated name once, so a duplicated row cannot make up for a
            // missing one.
            names.Add((string)row[0]);
        }

        Assert.Equal(names.Count, Serialised(new RemoteGameConfig()).Count);
        Assert.All(Serialised(new RemoteGameConfig()), member => Assert.Contains(member.Key, names));
    }

    [Theory]
    [MemberData(nameof(Tunables))]
    public void NewConfig_HoldsBuiltInDefault(string name, string defaultJson, string delivered)
    {
        // With two equal texts in a row, the delivery test would pass even if nothing were
        // applied.
        Assert.NotEqual(defaultJson, delivered);
        // A JSON null is a C# null in the node tree, so it becomes the text null to match rows
        // such as levels. A missing member would look the same here; the member test above rules
        // that out.
        Assert.Equal(defaultJson, Serialised(new RemoteGameConfig())[name]?.ToJsonString() ?? "null");
    }

    [Theory]
    [MemberData(nameof(Tunables))]
    public void Apply_TakesDeliveredValue_ByMemberName(string name, string defaultJson, string delivered)
    {
        var config = new RemoteGameConfig();
        using var log = new LogCapture();

        RemoteGameConfigReader.Apply(config, new JsonObject { [name] = JsonNode.Parse(delivered) });

        Assert.NotEqual(defaultJson, delivered);
        Assert.Equal(delivered, Serialised(config)[name]!.ToJsonString());
        // The space after the name keeps randomBallPrice from matching a message about
        // randomBallPricePowBase.
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), m => m.Contains($"member {name} ", StringComparison.Ordinal));
    }

    /// <summary>
    /// With livesAmount at 2, a delivered 2.5 cut down to 2 would look unchanged, so there only the
    /// warning proves the rejection.
    /// </summary>
    [Theory]
    [InlineData("livesAmount", "\"three\"")]
    [InlineData("livesAmount", "2.5")]
    [InlineData("hasLives", "0")]
    [InlineData("gravity", "null")]
    [InlineData("characterUnlockLevels", "null")]
    [InlineData("characterUnlockLevels", "[1,2]")]
    [InlineData("androidAppURL", "{\"url\":\"x\"}")]
    public void Apply_LogsAndKeepsValue_WhenMemberHasWrongType(string name, string delivered)
    {
        var config = new RemoteGameConfig();
        var before = Serialised(config)[name]?.ToJsonString();
        using var log = new LogCapture();

        // moveLine travels with the bad member and differs from its default of 2, so reading 0
        // afterwards shows that one unusable value does not cost the others.
        RemoteGameConfigReader.Apply(config, new JsonObject { [name] = JsonNode.Parse(delivered), ["moveLine"] = 0 });

        Assert.Equal(before, Serialised(config)[name]?.ToJsonString());
        Assert.Equal(0, config.MoveLine);
        Assert.True(log.Contains(LogLevel.Warning, $"Remote configuration member {name} has an unusable value"));
    }

    /// <summary>
    /// The member holds text but gets a plain object here, which is kept as compact JSON. Its table
    /// row covers the same kind of JSON arriving already as a string.
    /// </summary>
    [Fact]
    public void Apply_StoresObjectAsText_ForJsonTextMember()
    {
        var config = new RemoteGameConfig();

        RemoteGameConfigReader.Apply(config, JsonNode.Parse("{\"forcedBonusLevels\":{\"arr\":[3]}}")!.AsObject());

        Assert.Equal("{\"arr\":[3]}", config.ForcedBonusLevels);
    }

    /// <summary>
    /// Going through GameJson gives the delivered names as keys rather than the C# property names.
    /// </summary>
    private static JsonObject Serialised(RemoteGameConfig config) =>
        JsonNode.Parse(GameJson.Serialize(config))!.AsObject();
}
