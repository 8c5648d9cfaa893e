/*
 * Takes the play tunables out of a RemoteGameConfig once, in the constructor, and offers them
 * through get-only properties. Numbers and switches are copied, so a later change to the
 * configuration does not reach an instance already built. Two members arrive as JSON text and are
 * decoded here, each with its built-in default as the fallback. A new tunable needs a member in
 * RemoteGameConfig, a property here and a line in the constructor.
 */
namespace Mossgrove.Game.Settings;

public sealed class GameplaySettings
{
    public GameplaySettings(RemoteGameConfig config)
    {
        TutorialTrajectoryPowerModifier = config.TutorialTrajectoryPowerModifier;
        GameTrajectoryPowerModifier = config.GameTrajectoryPowerModifier;
        ShotInputSensitivity = config.ShotInputSensitivity;
        FlickerPowerMultiplier = config.FlickerPowerMultiplier;
        ShotMechanicType = config.ShotMechanicType;
        HybridInputControllerActivateDistance = config.HybridInputControllerActivateDistance;
        JumpDunkMechanicType = config.JumpDunkMechanicType;
        JumpDunkMinigame = config.JumpDunkMinigame;
        JumpDunkMinigameStartFrom = config.JumpDunkMinigameStartFrom;
        CitiesEnabled = config.CitiesEnabled;
        CitiesChangePeriod = config.CitiesChangePeriod;
        MoveLine = config.MoveLine;
        // Shared by reference: editing its list changes what readers of the configuration see too,
        // so treat it as read-only.
        CharacterUnlockLevels = config.CharacterUnlockLevels;
        // Decoded at construction, so readers get a list and not text. The fallback holds three
        // leagues, as many as the default CharacterUnlockLevels has levels; change the two
        // together.
        CharacterUnlockOrder = JsonTextDecoder.Decode(Settings.CharacterUnlockOrder.CreateDefault(), config.CharacterUnlockOrder);
        PerfectScoreModifier = config.PerfectScoreModifier;
        HasLives = config.HasLives;
        LivesAmount = config.LivesAmount;
        EnableTrajectoryBall = config.EnableTrajectoryBall;
        LastChancesAmount = config.LastChancesAmount;
        GiftStartLevel = config.GiftStartLevel;
        GiftIntervalLevel = config.GiftIntervalLevel;
        GiftGemsAmount = config.GiftGemsAmount;
        // A text that cannot be decoded costs only these messages their delivered value: the nine
        // default keys stand in and the other settings are unaffected.
        PerfectScoreMessageKeys = JsonTextDecoder.Decode(Settings.PerfectScoreMessageKeys.CreateDefault(), config.PerfectScoreMessageKeys);
    }

    public float TutorialTrajectoryPowerModifier { get; }
    public float GameTrajectoryPowerModifier { get; }
    public float ShotInputSensitivity { get; }
    public float FlickerPowerMultiplier { get; }
    public int ShotMechanicType { get; }
    public int HybridInputControllerActivateDistance { get; }
    public int JumpDunkMechanicType { get; }
    public int JumpDunkMinigame { get; }
    public int JumpDunkMinigameStartFrom { get; }
    public bool CitiesEnabled { get; }
    public int CitiesChangePeriod { get; }
    public int MoveLine { get; }

    /// <summary>The configuration's own object, not a copy.</summary>
    public CharacterUnlockLevels CharacterUnlockLevels { get; }

    public CharacterUnlockOrder CharacterUnlockOrder { get; }
    public int PerfectScoreModifier { get; }
    public bool HasLives { get; }
    public int LivesAmount { get; }
    public bool EnableTrajectoryBall { get; }
    public int LastChancesAmount { get; }
    public int GiftStartLevel { get; }
    public int GiftIntervalLevel { get; }
    public int GiftGemsAmount { get; }
    public PerfectScoreMessageKeys PerfectScoreMessageKeys { get; }
}
