/*
 * Pins the yaw, in degrees, that each move line type gives to the parts of a path, and which types
 * count as turning. Types 0 and 2 mix 0 and 270 within one path, while 1 and 3 keep a single yaw
 * throughout.
 */
using Mossgrove.Game.Field;

namespace Mossgrove.Game.Tests.Field;

public class PathRotationManagerTests
{
    [Theory]
    [InlineData(1, true, false, new[] { 0f, 0f, 0f, 0f })]
    [InlineData(1, false, false, new[] { 270f, 270f, 270f, 270f })]
    [InlineData(2, true, false, new[] { 0f, 0f, 270f, 0f, 0f, 270f, 0f })]
    [InlineData(0, false, false, new[] { 270f, 0f, 270f, 0f, 270f })]
    [InlineData(0, true, true, new[] { 270f, 0f, 270f })]
    [InlineData(3, false, true, new[] { 0f, 0f, 0f })]
    [InlineData(7, false, false, new[] { 0f })]
    public void BuildRotations_FollowsTheMoveLinePattern(int moveLine, bool alongX, bool isMove, float[] expectedYaws)
    {
        var manager = new PathRotationManager { moveLineType = moveLine };
        // There is one yaw more than there are fields, so five expected yaws mean four fields. A
        // type outside 0 to 3 yields a single zero yaw even when four fields are asked for.
        var fieldCount = moveLine is < 0 or > 3 ? 4 : expectedYaws.Length - 1;

        var yaws = manager.BuildRotations(fieldCount, alongX, isMove).ToArray().Select(static r => r.Y);

        Assert.Equal(expectedYaws, yaws);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void ChangeAngleOnStartNextLevel_IsTrueOnlyForPathsThatTurn(int moveLine, bool expected) =>
        Assert.Equal(expected, new PathRotationManager { moveLineType = moveLine }.ChangeAngleOnStartNextLevel());
}
