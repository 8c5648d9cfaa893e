/*
 * Copies the level tunables from a RemoteGameConfig at construction and decodes the forced bonus
 * levels from JSON text, with 4, 7, 11 and 20 as the fallback.
 */
namespace Mossgrove.Game.Settings;

public sealed class LevelSettings
{
    public LevelSettings(RemoteGameConfig config)
    {
        ForcedBonusLevels = JsonTextDecoder.Decode(Settings.ForcedBonusLevels.CreateDefault(), config.ForcedBonusLevels);
        BonusLevelFrequency = config.BonusLevelFrequency;
        BossLevelFrequency = config.BossLevelFrequency;
        NoFailureLevels = config.NoFailureLevels;
    }

    public ForcedBonusLevels ForcedBonusLevels { get; }
    public int BonusLevelFrequency { get; }
    public int BossLevelFrequency { get; }
    public int NoFailureLevels { get; }
}
