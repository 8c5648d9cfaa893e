/*
 * Pins what four analytics backends send for each report in the catalogue. REPORTS holds one call
 * per report and Catalogue the text expected from the app, social, game and publisher backends;
 * the two are joined by report name, and one test keeps their names in step with each other and
 * their number in step with IAnalyticsManager. A private Rig puts the four backends behind one
 * AnalyticsManager, with a recorder behind each, so a single call can be compared across them. The
 * other tests cover a backend that joins late, obstacle names and the order of enum members.
 */
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Tests.Analytics;

public sealed class AnalyticsCatalogueTests
{
    /// <summary>
    /// Sample field for the reports that take a Gamefield. Obstacle types are stored as an int,
    /// hence the cast. In the catalogue its name, pendullum-balls, appears only in the publisher's
    /// second call for LevelFailed.
    /// </summary>
    private static readonly Gamefield PENDULUM = new() { obstaclesTypes = (int)ObstacleType.PENDULUM_BALLS };

    /// <summary>
    /// Each key is also the first column of a Catalogue row. Level 4 and stage 2 differ, so a
    /// swapped pair would show in the expected text. A new report needs an entry here and a row
    /// there, or the coverage test fails.
    /// </summary>
    private static readonly Dictionary<string, Action<AnalyticsManager>> REPORTS = new()
    {
        ["LevelStarted"] = static a => a.LogLevelStarted(4),
        ["BonusLevelStarted"] = static a => a.LogBonusLevelStarted(9),
        ["StageStarted"] = static a => a.LogStageStarted(4, 2),
        ["StageComplete"] = static a => a.LogStageComplete(4, 2),
        ["StageFailed"] = static a => a.LogStageFailed(4, 2),
        ["LevelCompleted"] = static a => a.LogLevelCompleted(4, 17, "common", 3, 4, 25),
        ["BonusLevelCompleted"] = static a => a.LogBonusLevelCompleted(9, 12),
        ["LevelFailed"] = static a => a.LogLevelFailed(4, 6, 2, 4, PENDULUM, "common"),
        ["LevelSkipped"] = static a => a.LogLevelSkipped(4, 2, 4),
        ["LevelRecovered"] = static a => a.LogLevelRecovered(4, 2, 5),
        ["BallHit"] = static a => a.LogBallHit(0, 2, PENDULUM, true),
        ["BallMiss"] = static a => a.LogBallMiss(0, 2, PENDULUM),
        ["RewardedAd"] = static a => a.LogRewardedAd(RewardedSource.SKIP_LEVEL_FOR_ADS),
        ["PurchaseBall"] = static a => a.LogPurchaseBall("7", ItemUnlockType.GEMS, true),
        ["EnterLeague"] = static a => a.LogEnterLeague(LeagueType.PANDA),
        ["ShopScreen"] = static a => a.LogShopScreen(),
        ["BallsScreen"] = static a => a.LogBallsScreen(),
        ["MainScreen"] = static a => a.LogMainScreen(),
        ["PlayerScreen"] = static a => a.LogPlayerScreen(),
        ["LeaderboardOpen"] = static a => a.LogLeaderboardOpen(LeaderboardOpenSource.HOME),
        ["LeaderboardClaim"] = static a => a.LogLeaderboardClaim(LeaderBoardType.WEEKLY, 3),
        ["RateAppClick"] = static a => a.LogRateAppClick(),
        ["ResetButtonClicked"] = static a => a.LogResetButtonClicked(7),
        ["InterstitialLoaded"] = static a => a.LogInterstitialLoaded(),
        ["InterstitialNotLoaded"] = static a => a.LogInterstitialNotLoaded(),
        ["InterstitialShown"] = static a => a.LogInterstitialShown(),
        ["RewardedLoaded"] = static a => a.LogRewardedLoaded(),
        ["RewardedNotLoaded"] = static a => a.LogRewardedNotLoaded(),
        ["ShareButtonClick"] = static a => a.LogShareButtonclick(),
        ["Shared"] = static a => a.LogShared("p-1"),
    };

    /// <summary>Each report, then what the app, social, game and publisher backends send for it ("" for nothing).</summary>
    public static TheoryData<string, string, string, string, string> Catalogue => new()
    {
        { "LevelStarted", """{"event":"level_started","params":{"level_number":5}}""", """{"event":"level_started","params":{"level_number":5}}""", """{"kind":"progression","status":"start","level":"4"}""", "LevelStart(5)" },
        { "BonusLevelStarted", """{"event":"level_extra_started","params":{"level_number":9}}""", """{"event":"level_extra_started","params":{"level_number":9}}""", """{"kind":"design","event":"level_extra_started:level_number_9"}""", "LevelStart(10)" },
        { "StageStarted", """{"event":"level_stage_started","params":{"stage_number":3}}""", """{"event":"level_stage_started","params":{"stage_number":3}}""", """{"kind":"design","event":"level_stage_started:Level_4","value":2}""", "StageStart(3,0)" },
        { "StageComplete", """{"event":"level_stage_completed","params":{"stage_number":3}}""", """{"event":"level_stage_completed","params":{"stage_number":3}}""", """{"kind":"design","event":"level_stage_completed:Level_4","value":2}""", "StageComplete(3,0,)" },
        { "StageFailed", """{"event":"level_stage_failed","params":{"stage_number":3}}""", """{"event":"level_stage_failed","params":{"stage_number":3}}""", """{"kind":"design","event":"level_stage_failed:Level_4","value":2}""", "StageFail(3,0,)" },
        { "LevelCompleted", """{"event":"level_completed","params":{"level_number":"5"}}""", """{"event":"level_completed","params":{"level_number":5}}""", """{"kind":"progression","status":"complete","level":"4"}""", "LevelComplete(5,17)" },
        { "BonusLevelCompleted", """{"event":"level_extra_completed","params":{"level_number":9,"gems_collected":12}}""", """{"event":"level_extra_completed","params":{"level_number":9,"gems_collected":12}}""", """{"kind":"design","event":"level_extra_completed:level_number_9:gems_collected12"}""", "LevelComplete(10,12)" },
        { "LevelFailed", """{"event":"level_faled","params":{"level_number":"5"}}""", """{"event":"level_faled","params":{"level_number":5}}""", """{"kind":"progression","status":"fail","level":"4"}""", "LevelFail(5,6) SendEvent(LevelFailedObstacle,pendullum-balls)" },
        { "LevelSkipped", """{"event":"level_skipped","params":{"level_number":5}}""", """{"event":"level_skipped","params":{"level_number":5}}""", """{"kind":"progression","status":"undefined","level":"4"}""", "SendEvent(LevelSkipped,4)" },
        { "LevelRecovered", """{"event":"level_recovered","params":{"level_type":"boss","level_number":4,"number_of_fields":5,"last_field_completed":2}}""", """{"event":"level_recovered","params":{"level_type":"boss","level_number":4,"number_of_fields":5,"last_field_completed":2}}""", """{"kind":"design","event":"level_recovered:level_type_boss:level_number_4:number_of_fields_2:total_fields5"}""", "SendEvent(LevelRecovered,)" },
        { "BallHit", """{"event":"ball_hit","params":{"level":0,"field":2,"is_perfect":"True"}}""", """{"event":"ball_hit","params":{"level":0,"field":2,"is_perfect":true}}""", """{"kind":"design","event":"ball_hit:level_0:field_2:is_perfectTrue"}""", "SendEvent(BallHit,)" },
        { "BallMiss", """{"event":"ball_miss","params":{"level":0,"field":2}}""", """{"event":"ball_miss","params":{"level":0,"field":2}}""", """{"kind":"design","event":"ball_miss:level_0:field_2"}""", "SendEvent(BallMiss,)" },
        { "RewardedAd", """{"event":"rewarded_ad","params":{"source":"SKIP_LEVEL_FOR_ADS"}}""", """{"event":"rewarded_ad","params":{"source":"SKIP_LEVEL_FOR_ADS"}}""", """{"kind":"ad","action":"show","type":"rewarded_video","sdk":"Applovin","placement":"SKIP_LEVEL_FOR_ADS"}""", "SendEvent(rew_shown,SKIP_LEVEL_FOR_ADS)" },
        { "PurchaseBall", """{"event":"ball_purchase","params":{"ball_id":"7","item_unlock_type":"GEMS","is_random_ball":"True"}}""", """{"event":"ball_purchase","params":{"ball_id":"7","item_unlock_type":"GEMS","is_random_ball":"True"}}""", """{"kind":"design","event":"ball_purchase:ballId_7:unlockType_GEMS:isRandomBall_True"}""", "SendEvent(PurchaseBall,ball_7)" },
        { "EnterLeague", """{"event":"enter_league","params":{"league_type":"PANDA"}}""", """{"event":"enter_league","params":{"league_type":"PANDA"}}""", """{"kind":"design","event":"enter_league:league_type_PANDA"}""", "SendEvent(EnterLeague,)" },
        { "ShopScreen", """{"event":"track_screen","params":{"screen_name":"ShopScreen"}}""", """{"event":"track_screen","params":{"screen_name":"ShopScreen"}}""", "", "SendEvent(ShopScreen,)" },
        { "BallsScreen", """{"event":"track_screen","params":{"screen_name":"BallsScreen"}}""", """{"event":"track_screen","params":{"screen_name":"BallsScreen"}}""", "", "SendEvent(BallsScreen,)" },
        { "MainScreen", """{"event":"track_screen","params":{"screen_name":"MainScreen"}}""", """{"event":"track_screen","params":{"screen_name":"MainScreen"}}""", "", "SendEvent(MainScreen,)" },
        { "PlayerScreen", """{"event":"track_screen","params":{"screen_name":"PlayerScreen"}}""", """{"event":"track_screen","params":{"screen_name":"PlayerScreen"}}""", "", "SendEvent(PlayerScreen,)" },
        { "LeaderboardOpen", """{"event":"leaderboard_open","params":{"source":"home page"}}""", """{"event":"leaderboard_open","params":{"source":"home page"}}""", """{"kind":"design","event":"leaderboard_open:source_home page"}""", "SendEvent(LeaderboardOpen,)" },
        { "LeaderboardClaim", """{"event":"leaderboard_claim","params":{"leaderboard_type":"WEEKLY","leaderboard_place":3}}""", """{"event":"leaderboard_claim","params":{"leaderboard_type":1,"leaderboard_place":3}}""", """{"kind":"design","event":"leaderboard_claim:leaderboard_type_WEEKLY:leaderboard_place_3"}""", "SendEvent(LeaderboardRewardClaim,)" },
        { "RateAppClick", """{"event":"rate_app_click","params":{}}""", """{"event":"rate_app_click","params":{}}""", "", "SendEvent(RateAppClick,)" },
        { "ResetButtonClicked", """{"event":"reset_click","params":{"level_id":7}}""", """{"event":"reset_click","params":{"level_id":7}}""", """{"kind":"design","event":"reset_click:level_id7"}""", "SendEvent(ResetButtonClick,)" },
        { "InterstitialLoaded", """{"event":"interstitial_loaded","params":{}}""", "", """{"kind":"ad","action":"loaded","type":"interstitial","sdk":"Applovin","placement":"Interstitial Android"}""", "SendEvent(int_loaded,)" },
        { "InterstitialNotLoaded", """{"event":"interstitial_not_loaded","params":{}}""", "", """{"kind":"ad","action":"undefined","type":"interstitial","sdk":"Applovin","placement":"Interstitial Android"}""", "SendEvent(int_not_loaded,)" },
        { "InterstitialShown", """{"event":"interstitial_shown","params":{}}""", "", """{"kind":"ad","action":"show","type":"interstitial","sdk":"Applovin","placement":"Interstitial Android"}""", "SendEvent(int_shown,)" },
        { "RewardedLoaded", """{"event":"rewarded_loaded","params":{}}""", "", """{"kind":"ad","action":"loaded","type":"interstitial","sdk":"Applovin","placement":"Rewarded Android"}""", "SendEvent(rew_loaded,)" },
        { "RewardedNotLoaded", """{"event":"rewarded_not_loaded","params":{}}""", "", """{"kind":"ad","action":"undefined","type":"interstitial","sdk":"Applovin","placement":"Rewarded Android"}""", "SendEvent(rew_not_loaded,)" },
        { "ShareButtonClick", """{"event":"facebook_share_button_click","params":{}}""", """{"event":"share_button_click","params":{}}""", """{"kind":"design","event":"facebook_share:button_click"}""", "SendEvent(facebook_share_button_click,)" },
        { "Shared", """{"event":"facebook_share","params":{"postId":"p-1"}}""", """{"event":"shared","params":{"post_id":"p-1"}}""", """{"kind":"design","event":"facebook_share:post_idp-1"}""", "SendEvent(facebook_share_post_id,p-1)" },
    };

    /// <summary>
    /// Runs one case per Catalogue row. Numbers are not shifted alike: LogLevelStarted(4) is
    /// level_number 5 for app and social, level 4 for game and LevelStart(5) for the publisher,
    /// while LogBonusLevelStarted(9) stays 9 in the first three and becomes LevelStart(10) in the
    /// last. Value types differ too: is_perfect of BallHit is the text True for app and a JSON true
    /// for social.
    /// </summary>
    [Theory]
    [MemberData(nameof(Catalogue))]
    public void EachReport_ReachesEveryBackend_InItsOwnNamesAndForms(string report, string app, string social, string game, string publisher)
    {
        // The boss flag is what gives level_type boss in the LevelRecovered row; the publisher's
        // backend takes no such flag.
        var rig = new Rig(isBoss: true);

        // The name is looked up by index, so a row with no matching entry throws
        // KeyNotFoundException before anything is compared.
        REPORTS[report](rig.Manager);

        // Joining everything recorded checks count and order as well as text: an extra event would
        // lengthen the line, and LevelFailed expects the publisher's LevelFail(5,6) and then a
        // SendEvent, parted by a space. A backend that recorded nothing joins to an empty text.
        Assert.Equal(app, string.Join(" ", rig.App.Lines));
        Assert.Equal(social, string.Join(" ", rig.Social.Lines));
        Assert.Equal(game, string.Join(" ", rig.Game.Lines));
        Assert.Equal(publisher, string.Join(" ", rig.Publisher.Calls));
    }

    [Fact]
    public void TheCatalogue_CoversEveryOperationOfABackend()
    {
        // GetMethods counts the interface's own methods, so adding one to IAnalyticsManager
        // without a REPORTS entry breaks this. The count alone would not notice one operation left
        // out while another was reported under two names.
        Assert.Equal(typeof(IAnalyticsManager).GetMethods().Length, REPORTS.Count);
        // Both sides are sorted because only the names have to agree, not the order of rows. Keys
        // are unique, so a row given twice fails here too.
        Assert.Equal(REPORTS.Keys.Order(), Catalogue.Select(static row => (string)row[0]).Order());
    }

    [Fact]
    public void TheSocialBackend_HearsOnlyReportsMadeAfterItJoined_AndLast()
    {
        var app = new RecordingEventSink();
        var social = new RecordingEventSink();
        var publisher = new RecordingPublisher();
        // Starts with app and publisher only; the publisher's recorder is needed to build its
        // backend, and its calls are not checked here.
        var manager = new AnalyticsManager(new FirebaseAnalyticsManager(app, static () => false), new QuobalManager(publisher));

        manager.LogRateAppClick();
        // The same report is made before and after the join, so the line counts tell what was
        // heard: app 2, social 1.
        manager.Add(new FacebookAnalyticsManager(social, static () => false));
        manager.LogRateAppClick();

        Assert.Equal(2, app.Lines.Count);
        Assert.Single(social.Lines);
        // Indexing from the end checks that Add appends; this looks at the position in Managers,
        // not at the time of sending.
        Assert.IsType<FacebookAnalyticsManager>(manager.Managers[^1]);
    }

    /// <summary>
    /// An obstacle's name wins over the ring's motion: PENDULUM_BALL_RING with HORIZONTAL motion is
    /// still pendullum-ball-ring. With obstacle NONE the motion's name is used, here VERTICAL.
    /// Names are compared exactly, so changing a spelling in ObstacleNames fails this test.
    /// </summary>
    [Theory]
    [InlineData(ObstacleType.NONE, RingMotionType.VERTICAL, "VERTICAL")]
    [InlineData(ObstacleType.BASKETBALL_PLAYER, RingMotionType.NONE, "boss-human")]
    [InlineData(ObstacleType.BASKETBALL_PLAYER_2, RingMotionType.NONE, "boss-human2")]
    [InlineData(ObstacleType.PENDULUM_BALL_RING, RingMotionType.HORIZONTAL, "pendullum-ball-ring")]
    [InlineData(ObstacleType.PENDULUM_CIRCLES, RingMotionType.NONE, "pendullum-circles")]
    [InlineData(ObstacleType.VERTICAL_SQUARES, RingMotionType.NONE, "vertical-squares")]
    [InlineData(ObstacleType.VERTICAL_CIRCLES, RingMotionType.NONE, "vertical-squares")]
    [InlineData(ObstacleType.TUBE_CONE, RingMotionType.NONE, "tube-cone")]
    public void ObstacleNames_KeepTheDashboardsSpellings(ObstacleType type, RingMotionType motion, string expected)
    {
        Assert.Equal(expected, ObstacleNames.Of(new Gamefield { obstaclesTypes = (int)type, moveType = motion }));
    }

    /// <summary>
    /// Enum.GetNames returns names in order of their numeric values, so inserting, moving or
    /// renaming a member fails here.
    /// </summary>
    [Fact]
    public void TheReportEnumerations_KeepTheCataloguesOrder()
    {
        // These names can be sent as text: SKIP_LEVEL_FOR_ADS is the source in the RewardedAd row.
        Assert.Equal(
            ["FAILURE_DOUBLE_GEMS", "FAILURE_LAST_CHANCE", "LEVEL_PASSED_DOUBLE_GEMS", "SHOP_GET_FREE_GEMS", "SHOP_GET_BALL_FOR_ADS", "SHOP_GET_CHARACTER_FOR_ADS", "SKIP_LEVEL_FOR_ADS"],
            Enum.GetNames<RewardedSource>());
        // GEMS goes out as item_unlock_type in the PurchaseBall row, so a rename would change
        // reported data.
        Assert.Equal(["GEMS", "REWARDED", "QUEST"], Enum.GetNames<ItemUnlockType>());
        // HOME goes out as home page in the LeaderboardOpen row, so its member name is not the
        // reported text.
        Assert.Equal(["VICTORY", "HOME"], Enum.GetNames<LeaderboardOpenSource>());
    }

    /// <summary>
    /// One manager over the four backends, each with a recorder of its own, so the catalogue's
    /// columns can be read apart.
    /// </summary>
    private sealed class Rig
    {
        /// <summary>
        /// The recorder properties have initialisers, which run before this body, so App, Publisher
        /// and Game exist when the backends take them. isBoss is passed on as a function that gives
        /// the same answer for the whole life of the rig.
        /// </summary>
        public Rig(bool isBoss)
        {
            Manager = new AnalyticsManager(
                new FirebaseAnalyticsManager(App, () => isBoss),
                new QuobalManager(Publisher),
                new GameAnalyticsManager(Game, () => isBoss));
            // The social backend joins through Add rather than the constructor. It has to join
            // before a test reports anything, or its column would miss that report.
            Manager.Add(new FacebookAnalyticsManager(Social, () => isBoss));
        }

        public RecordingEventSink App { get; } = new();

        public RecordingEventSink Social { get; } = new();

        public RecordingEventSink Game { get; } = new();

        /// <summary>
        /// The publisher is recorded as calls with arguments, such as LevelComplete(5,17), while
        /// the other three record event lines as JSON.
        /// </summary>
        public RecordingPublisher Publisher { get; } = new();

        public AnalyticsManager Manager { get; }
    }
}
