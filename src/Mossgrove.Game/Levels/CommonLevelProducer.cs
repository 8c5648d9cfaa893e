/*
 * Builds a level in passes over one array of fields. Generate first settles the ring count and
 * places each ring at random, then marks gems, then sets some inner rings sliding sideways and
 * others moving up and down. The order of the last two matters, because a field has a single
 * moveType and the vertical pass picks only among rings still at rest. The level number decides
 * how many of each are asked for, with the mix turning random from level 16.
 */
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Levels;

/// <summary>Long easy levels without obstacles, with rings sweeping the whole board box.</summary>
public sealed class CommonLevelProducer : BaseLevelProducer
{
    public const float MIN_RING_MOVE_DURATION = 4f;
    public const float MAX_RING_MOVE_DURATION = 8f;

    public static readonly IReadOnlyList<int> MANUAL_RINGS_COUNT =
        [5, 6, 6, 6, 7, 8, 8, 9, 9, 9, 10, 10, 11, 11, 12, 12, 13, 13, 14, 14, 13, 13, 12, 12, 13, 14, 15, 12, 11, 12, 13];

    public static readonly IReadOnlyList<int> AUTO_RING_COUNT = [11, 12, 13, 14, 15];
    /// <summary>
    /// Pairs by position with AUTO_RING_COUNT, as the diamond chances do with their counts, so a
    /// value added to one list needs its partner in the other.
    /// </summary>
    public static readonly IReadOnlyList<int> AUTO_RING_CHANCE = [10, 30, 70, 90, 100];
    public static readonly IReadOnlyList<int> AUTO_DIAMOND_COUNT = [1, 2, 3];
    public static readonly IReadOnlyList<int> AUTO_DIAMOND_CHANCE = [40, 80, 100];

    private const int FIRST_HARDER_LEVEL = 16;
    private const int SINGLE_SLIDER_LAST_LEVEL = 10;
    private const int LEVEL_WITHOUT_VERTICAL_RING = 13;

    public CommonLevelProducer(ILevelProductionContext context)
        : base(context)
    {
    }

    public override LevelData Generate(int levelNumber)
    {
        Log.Info($"Generate Level {levelNumber}");
        // The forced levels are subtracted so that the table starts after them, and lower numbers
        // are clamped to index 0, which gives 5 rings. The table has 31 entries: index 30 gives 13
        // rings, and from index 31 the count is drawn at random.
        var index = Math.Max(0, levelNumber - ForcedLevels.Count);
        var count = index < MANUAL_RINGS_COUNT.Count ? MANUAL_RINGS_COUNT[index] : GetValue(AUTO_RING_CHANCE, AUTO_RING_COUNT);
        var level = new LevelData { type = LevelType.COMMON, fields = new Gamefield[count] };
        for (var i = 0; i < count; i++)
        {
            level.fields[i] = new Gamefield
            {
                horizontalPosition = LevelRandom.Power(RingPathBounds.MIN_RING_PATH_HORIZONTAL, RingPathBounds.MAX_RING_PATH_HORIZONTAL),
                verticalPosition = LevelRandom.Normal(RingPathBounds.MIN_RING_PATH_VERTICAL, RingPathBounds.MAX_RING_PATH_VERTICAL),
            };
        }

        var gems = levelNumber < FIRST_HARDER_LEVEL ? 1 : GetValue(AUTO_DIAMOND_CHANCE, AUTO_DIAMOND_COUNT);
        // Gems may land on any field, the first and last included; the filter keeps a second gem
        // off a field that already has one.
        Repeat(gems, level.fields, 0, count, HasNoBonus, static f => f.hasBonus = true);

        // Rings move only on inner fields: the first and the last stay where the player expects them.
        var innerEnd = count - 1;
        // Up to level 10 a single ring slides, so there is no earlier pick to avoid and the filter
        // accepts any field. Levels 11 to 15 ask for two, which is why IsNotSliding is needed
        // there.
        if (levelNumber <= SINGLE_SLIDER_LAST_LEVEL)
        {
            Repeat(1, level.fields, 1, innerEnd, static _ => true, ConfigureHorizontalMovement);
        }
        else
        {
            var sliders = levelNumber < FIRST_HARDER_LEVEL ? 2 : LevelRandom.Int(1, 4);
            Repeat(sliders, level.fields, 1, innerEnd, IsNotSliding, ConfigureHorizontalMovement);
        }

        var lifts = levelNumber >= FIRST_HARDER_LEVEL ? LevelRandom.Int(0, 3) : levelNumber == LEVEL_WITHOUT_VERTICAL_RING ? 0 : 1;
        // Runs after the sliders because configuring a sliding ring again would overwrite its
        // moveType and turn it into a vertical one. Level 12 asks for one lift, level 13 for none,
        // level 14 for one again.
        Repeat(lifts, level.fields, 1, innerEnd, IsStill, ConfigureVerticalMovement);
        return level;
    }

    public static void ConfigureHorizontalMovement(Gamefield field)
    {
        field.moveType = RingMotionType.HORIZONTAL;
        field.minMoveValueHorizontal = RingPathBounds.MIN_RING_PATH_HORIZONTAL;
        field.maxMoveValueHorizontal = RingPathBounds.MAX_RING_PATH_HORIZONTAL;
        field.moveDuration = LevelRandom.Float(MIN_RING_MOVE_DURATION, MAX_RING_MOVE_DURATION);
    }

    public static void ConfigureVerticalMovement(Gamefield field)
    {
        field.moveType = RingMotionType.VERTICAL;
        field.minMoveValueVertical = RingPathBounds.MIN_RING_PATH_VERTICAL;
        field.maxMoveValueVertival = RingPathBounds.MAX_RING_PATH_VERTICAL;
        field.moveDuration = LevelRandom.Float(MIN_RING_MOVE_DURATION, MAX_RING_MOVE_DURATION);
    }

    private static bool IsStill(Gamefield field) => field.moveType == RingMotionType.NONE;
}
