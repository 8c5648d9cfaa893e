/*
 * Holds the tunables as plain settable members whose initializers are the values used when nothing
 * is delivered. GameSettingsProvider keeps the instance in force, and Use swaps in another and
 * drops the old snapshot. The settings classes copy from it when the snapshot is built, so a
 * member set after that reaches code reading RemoteConfig directly but not the copied values.
 * Delivered names follow the member names, GiftStartLevel being giftStartLevel, so renaming a
 * member cuts it off from configurations that use the old name.
 */
using Mossgrove.Game.Levels;
using Mossgrove.Game.Items;

namespace Mossgrove.Game.Settings;

/// <summary>
/// Every balance number the publisher may change without a release, with its built-in default.
/// A downloaded configuration replaces members by their lower camel case names.
/// </summary>
public sealed class RemoteGameConfig
{
    public LevelsList.LevelListData? Levels { get; set; }
    public float TutorialTrajectoryPowerModifier { get; set; } = 0.75f;
    public float GameTrajectoryPowerModifier { get; set; } = 1.0f;
    public float ShotInputSensitivity { get; set; } = 1.5f;
    public float FlickerPowerMultiplier { get; set; } = 1.6f;
    public int ShotMechanicType { get; set; } = 2;
    public int HybridInputControllerActivateDistance { get; set; } = 5;
    public int JumpDunkMechanicType { get; set; } = 2;
    public int JumpDunkMinigame { get; set; } = 1;
    /// <summary>
    /// Without an initializer this is 0 unless delivered, just as CitiesEnabled is false.
    /// </summary>
    public int JumpDunkMinigameStartFrom { get; set; }
    public bool CitiesEnabled { get; set; }
    public int CitiesChangePeriod { get; set; } = 5;
    public int MoveLine { get; set; } = 2;
    public CharacterUnlockLevels CharacterUnlockLevels { get; set; } = new();
    /// <summary>
    /// Kept undecoded here; GameplaySettings parses it and supplies the default order if that
    /// fails.
    /// </summary>
    [JsonText] public string? CharacterUnlockOrder { get; set; }
    public int PerfectScoreModifier { get; set; } = 1;
    public bool HasLives { get; set; } = true;
    public int LivesAmount { get; set; } = 2;
    public bool EnableTrajectoryBall { get; set; } = true;
    public int LastChancesAmount { get; set; } = 2;
    public int GiftStartLevel { get; set; } = 4;
    public int GiftIntervalLevel { get; set; } = 6;
    public int GiftGemsAmount { get; set; } = 500;
    [JsonText] public string? PerfectScoreMessageKeys { get; set; }
    [JsonText] public string? ForcedBonusLevels { get; set; }
    public int BonusLevelFrequency { get; set; } = 15;
    public int BossLevelFrequency { get; set; } = 5;
    public int NoFailureLevels { get; set; } = 3;
    public float Gravity { get; set; } = -9.81f;
    public float MinShotForce { get; set; } = 250f;
    public float MaxShotForce { get; set; } = 410f;
    public float MaxFlickShotForce { get; set; } = 430f;
    public float MaxPower { get; set; } = 6f;
    public int RandomBallPrice { get; set; } = 135;
    /// <summary>
    /// Raised to the number of balls bought, so the first costs RandomBallPrice itself; a base of 1
    /// would keep the price flat.
    /// </summary>
    public float RandomBallPricePowBase { get; set; } = 1.25f;
    public float LevelCompletedNoThanksTime { get; set; } = 2.5f;
    public float LevelFailedNoThanksTime { get; set; } = 1f;
    public float LevelFailedSecondChanceTime { get; set; } = 6f;
    public int GemsForRewardedAd { get; set; } = 35;
    /// <summary>
    /// CustomizeSettings takes hold of this text in its constructor, so replacing it later does not
    /// change a catalogue already built.
    /// </summary>
    [JsonText] public string? BallSettings { get; set; }
    public bool IncludeNewCharacters { get; set; } = true;
    /// <summary>
    /// An object and not JSON text. Null selects the built-in table; a delivered one replaces that
    /// table whole, with no merging of entries.
    /// </summary>
    public CharacterLeagueSettings? CharacterLeagueSettings { get; set; }
    public int SkipAdsAfterFirstLaunch { get; set; } = 50;
    public int SkipAdsAfterAppStart { get; set; } = 30;
    public int SkipAdsAfterInterstitial { get; set; } = 35;
    public int SkipAdsAfterRewarded { get; set; } = 45;
    public int ShowRateAtLevel { get; set; } = 3;
    public string? AndroidAppURL { get; set; } = "https://play.google.com/store/apps/details?id=com.mossgrove.basketball";
    public int MinRateForRealRate { get; set; } = 3;
    public int RewardAfterEveryLevelEnabled { get; set; } = 1;
    public int EnableTutorForLevels { get; set; } = 3;
    public bool UseLeagueLeaderboard { get; set; } = true;
    public int ShowGetX3EveryXLevels { get; set; } = 2;
    public int ShowGetX3OnLevel { get; set; } = 5;
}
