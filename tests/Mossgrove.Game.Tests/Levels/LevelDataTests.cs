/*
 * Checks two pieces of text that LevelData derives: its special tag, with a fallback, and the
 * label written into each field's name.
 */
using Mossgrove.Game.Levels;

namespace Mossgrove.Game.Tests.Levels;

public sealed class LevelDataTests
{
    [Theory]
    [InlineData(null, "common")]
    [InlineData("", "common")]
    [InlineData("withoutObstacles", "withoutObstacles")]
    public void GetSpecialData_ReportsTagOrCommon_WhenTagIsSetOrNot(string? tag, string expected)
    {
        var level = new LevelData();
        // The null-forgiving mark only quiets the compiler; null really is passed, and reads back
        // as "common" just like an empty tag.
        level.SetSpecialData(tag!);

        Assert.Equal(expected, level.GetSpecialData());
    }

    /// <summary>
    /// Builds new fields on each read, which matters because UpdateFieldNames changes them in
    /// place. The last row has an undefined motion type: the existing name is kept and only the gem
    /// mark is added.
    /// </summary>
    public static TheoryData<Gamefield, string> Labels => new()
    {
        { new Gamefield { obstaclesTypes = 3, hasBonus = true }, "OBSTACLE - 3 *GEM*" },
        { new Gamefield(), "OBSTACLE - 0" },
        { new Gamefield { moveType = RingMotionType.HORIZONTAL, minMoveValueHorizontal = -1.2f, maxMoveValueHorizontal = -0.8f }, "HORIZONTAL - -1.2, -0.8" },
        { new Gamefield { moveType = RingMotionType.VERTICAL, minMoveValueVertical = 3.5f, maxMoveValueVertival = 4.2f, hasBonus = true }, "VERTICAL - 3.5, 4.2 *GEM*" },
        { new Gamefield { moveType = RingMotionType.VERTICAL, minMoveValueVertical = 3.5f, maxMoveValueVertival = 3.5f + 0.39999998f }, "VERTICAL - 3.5, 3.9" },
        { new Gamefield { name = "kept", moveType = (RingMotionType)7, hasBonus = true }, "kept *GEM*" },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void UpdateFieldNames_LabelsFieldByMotion_ForEachMotionType(Gamefield field, string expected)
    {
        var level = new LevelData { fields = [field] };

        level.UpdateFieldNames();

        Assert.Equal(expected, field.name);
    }
}
