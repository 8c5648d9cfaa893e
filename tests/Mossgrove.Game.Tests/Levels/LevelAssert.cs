/*
 * Holds the rules that tests in several classes apply to a level, with messages naming the level
 * and field that broke them.
 */
using Mossgrove.Game.Levels;

namespace Mossgrove.Game.Tests.Levels;

public static class LevelAssert
{
    /// <summary>What every generated level promises the field generator and the controller.</summary>
    public static void GeneratedInvariants(LevelData level, int levelNumber)
    {
        Assert.True(level.fields.Length >= 1, $"L{levelNumber}: no fields");
        var first = level.fields[0];
        // The opening field must have neither obstacle nor motion, in bonus levels too.
        Assert.True(first.obstaclesTypes == 0 && first.moveType == RingMotionType.NONE, $"L{levelNumber}: field 0 not bare");
        for (var i = 0; i < level.fields.Length; i++)
        {
            var field = level.fields[i];
            var where = $"L{levelNumber} field {i}";
            Assert.InRange(field.obstaclesTypes, 0, 24);
            Assert.False(field.obstaclesTypes != 0 && field.moveType != RingMotionType.NONE, $"{where}: obstacle and motion");
            MotionRangesMatchType(field, where);
            // Works both ways: a bonus level needs gems in every field, and other levels must have
            // a null or empty list.
            Assert.Equal(level.IsBonus(), field.gemPositions is { Count: > 0 });
        }
    }

    public static void MotionRangesMatchType(Gamefield field, string where)
    {
        // A range counts as set when either end is non-zero, so a half-filled range on the wrong
        // axis is caught as well.
        var vertical = field.minMoveValueVertical != 0f || field.maxMoveValueVertival != 0f;
        var horizontal = field.minMoveValueHorizontal != 0f || field.maxMoveValueHorizontal != 0f;
        switch (field.moveType)
        {
            case RingMotionType.VERTICAL:
                Assert.True(vertical && !horizontal && field.minMoveValueVertical < field.maxMoveValueVertival, $"{where}: vertical range");
                break;
            case RingMotionType.HORIZONTAL:
                Assert.True(horizontal && !vertical && field.minMoveValueHorizontal < field.maxMoveValueHorizontal, $"{where}: sideways range");
                break;
            // Still rings must have all four ends at zero, so no leftover range survives.
            default:
                Assert.False(vertical || horizontal, $"{where}: range on a still ring");
                break;
        }
    }
}
