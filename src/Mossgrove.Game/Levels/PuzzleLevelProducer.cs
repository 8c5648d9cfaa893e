/*
 * Builds a level from its number. Generate seeds the shared generator, then sets board positions,
 * bonus gems, defenders, obstacles, sliding rings and lifting rings in that order. Later steps
 * choose among fields the earlier ones have already marked, and they share one sequence of draws,
 * so moving a step changes the levels that come out. IsTimeForCommonLevel decides which numbers
 * are easy, both for Generate and for CustomGeneration, which also records skipped levels. Init
 * supplies the common producer that easy levels can be handed to.
 */
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Levels;

/// <summary>
/// The producer the game uses: puzzle levels of 5 to 10 fields with obstacles, defenders on boss
/// levels and a few moving rings; easy levels are handed to the common producer. Every generated
/// level is seeded with its number, so one number always yields one level.
/// </summary>
public sealed class PuzzleLevelProducer : BaseLevelProducer
{
    public const float MIN_RING_MOVE_DURATION = 5f;
    public const float MAX_RING_MOVE_DURATION = 10f;
    public const int ARSA = 5;
    public const string WITHOUT_OBSTACLES_SPECIAL_DATA = "withoutObstacles";

    /// <summary>
    /// Pairs by position with AUTO_RING_CHANCE, as AUTO_DIAMOND_COUNT does with
    /// AUTO_DIAMOND_CHANCE, so both lists of a pair must keep the same length. The counts here run
    /// from 5 to 10.
    /// </summary>
    public static readonly IReadOnlyList<int> AUTO_RING_COUNT = [ARSA, ARSA + 1, ARSA + 2, ARSA + 3, ARSA + 4, ARSA + 5];
    public static readonly IReadOnlyList<int> AUTO_RING_CHANCE = [10, 30, 60, 85, 95, 100];
    public static readonly IReadOnlyList<int> AUTO_DIAMOND_COUNT = [1, 2, 3];
    public static readonly IReadOnlyList<int> AUTO_DIAMOND_CHANCE = [30, 75, 100];
    public static readonly IReadOnlyList<int> AUTO_HOR_RINGS_COUNT_LEVELS = [15, 30, 45];

    /// <summary>Mechanical obstacles this producer places, in draw order; the defenders are placed separately.</summary>
    public static readonly IReadOnlyList<ObstacleType> obstalces =
    [
        ObstacleType.LOCK, ObstacleType.CIRCLE, ObstacleType.ROTATION_TRIANGLE, ObstacleType.ROTATION_MILL,
        ObstacleType.CIRCLE_MILL, ObstacleType.ROTATION_CIRCLE, ObstacleType.TUBE_STRAIGHT, ObstacleType.TUBE_CURVED,
        ObstacleType.ROTATION_RHOMBUS, ObstacleType.PENDULUM_BALL_RING, ObstacleType.PENDULUM_BALLS,
        ObstacleType.PENDULUM_CIRCLES, ObstacleType.ROTATION_SQUARE, ObstacleType.ROTATION_CROSS,
        ObstacleType.ROTATION_VANE, ObstacleType.VERTICAL_SQUARES, ObstacleType.VERTICAL_CIRCLES,
        ObstacleType.VERTICAL_BLOCKS, ObstacleType.ROTATION_BLOCKS, ObstacleType.TUBE_L, ObstacleType.TUBE_STREAM,
        ObstacleType.TUBE_CONE,
    ];

    private const int EASY_FIELD_COUNT = 5;
    private const float HIGH_BOARD_THRESHOLD = 0.7f;
    private const int FIRST_HARDER_LEVEL = 16;
    private const int FIRST_DOUBLE_BOSS_LEVEL = 20;
    private const float OBSTACLE_SHARE = 0.7f;
    private const float HORIZONTAL_SPAN = RingPathBounds.MAX_RING_PATH_HORIZONTAL - SIMPLEST_MIN_RING_PATH_HORIZONTAL;
    private const float MIN_HORIZONTAL_WIDTH = 0.25f;
    private const float HORIZONTAL_FULL_WIDTH_LEVEL = 40f;
    private const float HORIZONTAL_WIDTH_EXPONENT = 1.3f;
    private const float VERTICAL_SPAN = RingPathBounds.MAX_RING_PATH_VERTICAL - SIMPLEST_MIN_RING_PATH_VERTICAL;
    private const float MIN_VERTICAL_WIDTH = 0.35f;
    private const float VERTICAL_FULL_WIDTH_LEVEL = 30f;
    private const float VERTICAL_WIDTH_EXPONENT = 1.2f;

    /// <summary>
    /// Types not yet used in the current level. GenerateObstacles refills it at its start and
    /// removes each type it draws.
    /// </summary>
    public readonly List<ObstacleType> availableObstacles = [];

    /// <summary>
    /// Scales the sweep width in both movement methods, so it must be set before they run. Generate
    /// leaves it unchanged when it hands an easy level to the common producer.
    /// </summary>
    public int generatedLevelNumber;
    /// <summary>
    /// Null until Init is given a producer; until then Generate builds easy levels itself.
    /// </summary>
    public CommonLevelProducer? commonLevelProducer;

    public PuzzleLevelProducer(ILevelProductionContext context)
        : base(context)
    {
    }

    public void Init(CommonLevelProducer common)
    {
        Init();
        commonLevelProducer = common;
    }

    public LevelData GeneratePublic(int levelNumber) => Generate(levelNumber);

    public override LevelData Generate(int levelNumber)
    {
        // Must come before the first draw. The seed fixes the random sequence, but the context
        // still steers the result through the boss state, the level forced to be easy and the
        // number of lifts.
        GlobalRandom.InitState(levelNumber);
        var withObstacles = true;
        if (IsTimeForCommonLevel(levelNumber))
        {
            // An easy number below ForcedLevels.Count is not handed over; it is built below with
            // five fields and no mechanical obstacles, but still gets gems and moving rings.
            if (levelNumber >= ForcedLevels.Count && commonLevelProducer != null)
            {
                var easy = commonLevelProducer.Generate(levelNumber);
                easy.SetSpecialData(WITHOUT_OBSTACLES_SPECIAL_DATA);
                return easy;
            }

            withObstacles = false;
        }

        generatedLevelNumber = levelNumber;
        // Runs for easy levels too, although they ignore the count; making it conditional could
        // shift the draws that follow.
        var count = GetValue(AUTO_RING_CHANCE, AUTO_RING_COUNT);
        var level = new LevelData { type = LevelType.COMMON, fields = new Gamefield[withObstacles ? count : EASY_FIELD_COUNT] };
        if (!withObstacles)
        {
            level.SetSpecialData(WITHOUT_OBSTACLES_SPECIAL_DATA);
        }

        var fields = level.fields;
        for (var i = 0; i < fields.Length; i++)
        {
            fields[i] = new Gamefield
            {
                horizontalPosition = LevelRandom.Normal(SIMPLEST_MIN_RING_PATH_HORIZONTAL, RingPathBounds.MAX_RING_PATH_HORIZONTAL),
                verticalPosition = DrawBoardHeight(HIGH_BOARD_THRESHOLD),
            };
        }

        // The last field takes one gem of this total, so only gems - 1 are spread over the others.
        // A total of 3 means the last field and two more; below level 16 the total is 1 and
        // nothing is repeated.
        var gems = levelNumber < FIRST_HARDER_LEVEL ? 1 : GetValue(AUTO_DIAMOND_CHANCE, AUTO_DIAMOND_COUNT);
        fields[^1].hasBonus = true;
        Repeat(gems - 1, fields, 0, fields.Length, HasNoBonus, static f => f.hasBonus = true);

        if (Context.HasGameController && Context.IsBossLevel)
        {
            // The upper bound is excluded, so this gives 1 or 2 defenders from level 20. They are
            // placed before GenerateObstacles counts and picks its free fields.
            var defenders = levelNumber < FIRST_DOUBLE_BOSS_LEVEL ? 1 : LevelRandom.Int(1, 3);
            Log.Info($"Bosses {defenders}");
            Repeat(defenders, fields, 0, fields.Length, IsStillAndFree, static f => f.obstaclesTypes = (int)ObstacleType.BASKETBALL_PLAYER, drawFrom: 1);
        }

        if (withObstacles)
        {
            GenerateObstacles(level);
        }

        // Used as an excluded end together with start 1, which keeps moving rings off the first
        // and last fields.
        var innerEnd = fields.Length - 1;
        // The upper bound is excluded, so an index of 1 gives 0, 1 or 2 sliders.
        var sliders = levelNumber < FIRST_HARDER_LEVEL ? 1 : LevelRandom.Int(0, GetIndex(AUTO_HOR_RINGS_COUNT_LEVELS, generatedLevelNumber) + 2);
        Repeat(sliders, fields, 1, innerEnd, IsNotSlidingAndFree, ConfigureHorizontalMovement);

        // Lifts follow the sliders and use the stricter filter, because a field holds a single
        // moveType and a lift on a sliding field would replace its motion.
        var lifts = Context.HasGameController ? ResolveVerticalRingsAmount() : LevelRandom.Int(1, 3);
        Repeat(lifts, fields, 1, innerEnd, IsStillAndFree, ConfigureVerticalMovement);
        return level;
    }

    /// <summary>
    /// True when the number is to be an easy level: every even number outside a game; otherwise
    /// never on a boss level, always after a skip, and every fifth generated number.
    /// </summary>
    public bool IsTimeForCommonLevel(int levelNumber)
    {
        if (!Context.HasGameController)
        {
            return levelNumber % 2 == 0;
        }

        if (Context.IsBossLevel)
        {
            return false;
        }

        // The periodic part matches 3, 8, 13, 18 and so on, but only past the authored levels:
        // with 10 of them the first match is 13, as 14 % 5 is 4. The forced number applies even
        // below that limit.
        return levelNumber == Context.ForceLevelWithoutObstacles
            || (levelNumber >= ForcedLevels.Count && (levelNumber + 1) % 5 == 4);
    }

    /// <summary>Obstacles on up to 70 % of the fields, never on field 0, no type twice in one level.</summary>
    public void GenerateObstacles(LevelData level)
    {
        availableObstacles.Clear();
        availableObstacles.AddRange(obstalces);
        var fields = level.fields;
        var free = 0;
        for (var i = 1; i < fields.Length; i++)
        {
            free += IsStillAndFree(fields[i]) ? 1 : 0;
        }

        // Five fields ask for 3.5 rounded up to 4, ten ask for 7. The cap covers levels where
        // defenders already occupy some of the fields from 1 on.
        var amount = Math.Min((int)MathF.Ceiling(fields.Length * OBSTACLE_SHARE), free);
        for (var n = 0; n < amount; n++)
        {
            // Ten fields need only 7 of the 22 types, so a refill, after which types can repeat,
            // takes a much longer level.
            if (availableObstacles.Count == 0)
            {
                availableObstacles.AddRange(obstalces);
            }

            var index = LevelRandom.Int(0, availableObstacles.Count);
            var type = availableObstacles[index];
            availableObstacles.RemoveAt(index);
            var field = PickField(fields, 1, fields.Length, IsStillAndFree);
            if (field == null)
            {
                return;
            }

            ConfigureObstacle(field, type);
        }
    }

    /// <summary>The sweep widens with the level number and spans the whole near box from level 40.</summary>
    public void ConfigureHorizontalMovement(Gamefield field)
    {
        // Level 20 gives 0.5 to the power 1.3, about 0.41 of the span, and the minimum width
        // applies where the curve falls below it. At full width the offset range below shrinks to
        // 0, so the sweep starts at the near edge.
        var width = MathF.Max(HORIZONTAL_SPAN * MathF.Min(1f, MathF.Pow(generatedLevelNumber / HORIZONTAL_FULL_WIDTH_LEVEL, HORIZONTAL_WIDTH_EXPONENT)), MIN_HORIZONTAL_WIDTH);
        var start = SIMPLEST_MIN_RING_PATH_HORIZONTAL + LevelRandom.Float(0f, HORIZONTAL_SPAN - width);
        field.moveType = RingMotionType.HORIZONTAL;
        field.minMoveValueHorizontal = start;
        field.maxMoveValueHorizontal = start + width;
        field.moveDuration = LevelRandom.Normal(MIN_RING_MOVE_DURATION, MAX_RING_MOVE_DURATION);
    }

    /// <summary>Lifts start at the lowest board height, so their ranges stay within 3.5 to 4.2.</summary>
    public void ConfigureVerticalMovement(Gamefield field)
    {
        // Same curve with its own constants: level 15 gives about 0.44 of the span, level 30 and
        // above all of it. Subtracting the width from the offset range keeps the top at or below
        // the lowest height plus the span.
        var width = MathF.Max(VERTICAL_SPAN * MathF.Min(1f, MathF.Pow(generatedLevelNumber / VERTICAL_FULL_WIDTH_LEVEL, VERTICAL_WIDTH_EXPONENT)), MIN_VERTICAL_WIDTH);
        var start = RingPathBounds.MIN_RING_PATH_VERTICAL + LevelRandom.Float(0f, VERTICAL_SPAN - width);
        field.moveType = RingMotionType.VERTICAL;
        field.minMoveValueVertical = start;
        field.maxMoveValueVertival = start + width;
        field.moveDuration = LevelRandom.Normal(MIN_RING_MOVE_DURATION, MAX_RING_MOVE_DURATION);
    }

    protected override LevelData? CustomGeneration(int levelNumber)
    {
        // Stored before the check below reads it, so in a game the level reached by a skip comes
        // out easy in this same call, unless it is a boss level. A null result means this producer
        // has no special level for the number.
        if (Context.LastLevelWasSkipped)
        {
            Context.ForceLevelWithoutObstacles = levelNumber;
        }

        return IsTimeForCommonLevel(levelNumber) ? Generate(levelNumber) : null;
    }
}
