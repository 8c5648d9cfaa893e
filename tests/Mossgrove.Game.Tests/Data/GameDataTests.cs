/*
 * Checks how GameData and the small owners of directly stored keys use a PreferenceStore: what
 * they read from an empty one, when they write, and which values they refuse. Tables of key,
 * delegate and expected value drive the theories, so a rule is written once and run per key.
 * Reading through GameData must leave an empty store untouched, while a direct key is written as
 * soon as its owner's SaveInitialData runs. A store is in memory unless the test has to show that
 * a value reached the file.
 */
using Mossgrove.Game.Data;
using Mossgrove.Game.Leagues;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Data;

public sealed class GameDataTests
{
    private static readonly DateTime _registration = new(2026, 1, 2);

    /// <summary>
    /// Holds the stored key, its getter and the default for an empty store. Not every default is
    /// zero: two rows expect -1, three settings start as true and the record getters give null. The
    /// values are compared boxed, so the type has to agree too, hence 0f for the seconds.
    /// </summary>
    public static TheoryData<string, Func<GameData, object?>, object?> FreshDefaults => new()
    {
        { "Gems", d => d.GetGems(), 0 },
        { "CurrentLevel", d => d.GetCurrentLevel(), 0 },
        { "AdaptValue", d => d.GetAdaptValue(), 0 },
        { "AdaptSimpleValue", d => d.GetAdaptSimpleValue(), 0 },
        { "lastBonusLevel", d => d.GetLastBonusLevel(), -1 },
        { "PLP_ForceLevelWithoutObstacles", d => d.GetForceLevelWithoutObstacles(), -1 },
        { "tutorialIndex", d => d.GetTutorialIndex(), 0 },
        { "tutorialCompleted", d => d.GetTutorialCompleted(), false },
        { "AnalyticsTracker_Sessions", d => d.GetAnalyticsTrackerSessions(), 0 },
        { "AnalyticsTracker_Seconds", d => d.GetAnalyticsTrackerSeconds(), 0f },
        { "Balls", d => d.GetBalls(), null },
        { "CharacterLeagues", d => d.GetCharacterLeagues(), null },
        { "LeaderboardDaily", d => d.GetLeaderboardDaily(), null },
        { "LeaderboardWeekly", d => d.GetLeaderboardWeekly(), null },
        { "RegistrationDate", d => d.GetRegistrationDate(), _registration },
        { "HasAds", d => d.GetHasAds(), false },
        { "HasNewObstacles", d => d.GetHasNewObstacles(), false },
        { "BestScore", d => d.GetBestScore(), 0 },
        { "CurrentBall", d => d.GetCurrentBall(), 0 },
        { "CurrentPlayerSkin", d => d.GetCurrentPlayerSkin(), 0 },
        { "Vibro", d => d.GetVibro(), true },
        { "Sound", d => d.GetSound(), true },
        { "Music", d => d.GetMusic(), true },
        { "Place", d => d.GetPlace(), 0 },
        { "TotalRings", d => d.GetTotalRings(), 0 },
        { "TotalLevels", d => d.GetTotalLevels(), 0 },
        { "TotalScore", d => d.GetTotalScore(), 0 },
    };

    /// <summary>
    /// A row builds the owner on the given store and runs SaveInitialData, which stands for the
    /// first read. PlayerRankData owns three keys, so it has three rows, each checking one key
    /// after the same call.
    /// </summary>
    public static TheoryData<string, Action<PreferenceStore>, int> DirectKeys => new()
    {
        { "InputType", s => new InputData(s).SaveInitialData(), -1 },
        { "ReviewRequestShown", s => new ReviewData(s).SaveInitialData(), 0 },
        { "FirstAdsLaunch", s => new AdsManagerData(s).SaveInitialData(), 1 },
        { "RankInLeaderboard", s => new PlayerRankData(s).SaveInitialData(), -1 },
        { "RankPointsCont", s => new PlayerRankData(s).SaveInitialData(), 0 },
        { "DataVersion", s => new PlayerRankData(s).SaveInitialData(), 0 },
    };

    [Theory]
    [MemberData(nameof(FreshDefaults))]
    public void FreshInstall_ReadsDefaultAndWritesNothing_ForEveryKey(string key, Func<GameData, object?> read, object? expected)
    {
        var store = PreferenceStore.InMemory();

        var data = new GameData(store, _registration);

        Assert.Equal(expected, read(data));
        // HasKey covers the key of this row; the zero SetCount also rules out a write to any other
        // key.
        Assert.False(store.HasKey(key));
        Assert.Equal(0, store.SetCount);
    }

    [Theory]
    [MemberData(nameof(DirectKeys))]
    public void DirectKey_IsWrittenWithInitialValue_OnFirstRead(string key, Action<PreferenceStore> firstRead, int initial)
    {
        using var dir = new TempDataDirectory();
        var store = PreferenceStore.Open(dir.Path);

        firstRead(store);

        // A second store on the same directory sees only what reached the file. No row starts at
        // int.MinValue, so a missing key cannot pass.
        Assert.Equal(initial, PreferenceStore.Open(dir.Path).GetInt(key, int.MinValue));
    }

    [Theory]
    [MemberData(nameof(DirectKeys))]
    public void DirectKey_KeepsStoredValue_OnLaterRead(string key, Action<PreferenceStore> firstRead, int initial)
    {
        var store = PreferenceStore.InMemory();
        // Adding 40 always gives a value unlike the initial one, for example -1 becomes 39, so an
        // overwrite by SaveInitialData would show.
        store.SetInt(key, initial + 40);

        firstRead(store);

        Assert.Equal(initial + 40, store.GetInt(key));
    }

    [Fact]
    public void DirectKeyOwners_ReportAndChangeTheirFlags()
    {
        var store = PreferenceStore.InMemory();
        var review = new ReviewData(store);
        var ads = new AdsManagerData(store);
        review.SaveInitialData();
        ads.SaveInitialData();
        // The flags run in opposite directions: ReviewRequestShown goes from 0 to 1 once the
        // request is shown, while FirstAdsLaunch goes from 1 to 0 once the first launch is over.
        Assert.True(review.CanShowRequestReview());
        Assert.True(ads.IsFirstLaunch());

        review.ShowRequestReview();
        ads.DisableFirstLaunch();

        Assert.False(review.CanShowRequestReview());
        Assert.False(ads.IsFirstLaunch());
        Assert.Equal((1, 0), (store.GetInt("ReviewRequestShown"), store.GetInt("FirstAdsLaunch")));
    }

    [Fact]
    public void SetGems_WritesNothing_WhenValueAlreadyHeld()
    {
        var store = PreferenceStore.InMemory();
        var data = new GameData(store, _registration);
        data.SetGems(30);
        // Counted after the first SetGems, so only a write by the repeated call could raise it.
        var setsBefore = store.SetCount;

        data.SetGems(30);

        Assert.Equal(setsBefore, store.SetCount);
    }

    [Fact]
    public void SetGems_IsRefusedAndLogged_WhenNegative()
    {
        var store = PreferenceStore.InMemory();
        var data = new GameData(store, _registration);
        data.SetGems(5);
        using var log = new LogCapture();

        Assert.False(data.SetGems(-1));

        Assert.Equal(5, store.GetInt("Gems"));
        Assert.Equal(5, data.GetGems());
        Assert.True(log.Contains(LogLevel.Error, "Attempt to set negative value | Key: Gems | Value: -1"));
    }

    /// <summary>
    /// Keys for which a stored negative is rejected. The seconds are cast to int because the test
    /// compares boxed values with 0, and a boxed 0f would not equal it.
    /// </summary>
    public static TheoryData<string, Func<GameData, object?>> NonNegativeKeys => new()
    {
        { "Gems", d => d.GetGems() },
        { "CurrentLevel", d => d.GetCurrentLevel() },
        { "AnalyticsTracker_Sessions", d => d.GetAnalyticsTrackerSessions() },
        { "AnalyticsTracker_Seconds", d => (int)d.GetAnalyticsTrackerSeconds() },
        { "BestScore", d => d.GetBestScore() },
        { "CurrentBall", d => d.GetCurrentBall() },
        { "CurrentPlayerSkin", d => d.GetCurrentPlayerSkin() },
        { "TotalRings", d => d.GetTotalRings() },
        { "TotalLevels", d => d.GetTotalLevels() },
        { "TotalScore", d => d.GetTotalScore() },
    };

    [Theory]
    [MemberData(nameof(NonNegativeKeys))]
    public void NegativeStoredValue_ReadsAsTheDefault_AndIsKeptAside_ForEveryNonNegativeKey(string key, Func<GameData, object?> read)
    {
        var store = PreferenceStore.InMemory();
        store.SetInt(key, -3);
        // Place accepts negatives, so it is the control: it must still read -3 and must not add a
        // second error.
        store.SetInt("Place", -3);
        using var log = new LogCapture();

        var data = new GameData(store, _registration);

        Assert.Equal(0, read(data));
        Assert.Equal(-3, data.GetPlace());
        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains($"Stored {key} ", error);
        // The bad value is moved, not dropped: -3 under Gems ends up under Gems plus the suffix,
        // and the Gems key itself is gone.
        Assert.False(store.HasKey(key));
        Assert.Equal(-3, store.GetInt(key + UnreadableValue.SUFFIX));
    }
}
