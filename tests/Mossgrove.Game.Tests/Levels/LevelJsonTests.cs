/*
 * Pins the JSON form of a level. One test parses the written text and checks member names, their
 * order and number formats; the other reads a level back and writes it again.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Mossgrove.Game.Levels;

namespace Mossgrove.Game.Tests.Levels;

public sealed class LevelJsonTests
{
    /// <summary>
    /// Lists the members in written order. A field with no gem positions leaves that member out, so
    /// it is absent here.
    /// </summary>
    private static readonly string[] _fieldMembers =
    [
        "name", "obstaclesTypes", "moveType", "minMoveValueVertical", "maxMoveValueVertival", "minMoveValueHorizontal",
        "maxMoveValueHorizontal", "moveDuration", "hasBonus", "verticalPosition", "horizontalPosition",
    ];

    [Fact]
    public void Write_GivesNameTypeTagAndEveryFieldMember_InOneObject()
    {
        var level = new LevelData
        {
            name = "PuzzleLevel1",
            type = LevelType.BONUS,
            fields =
            [
                new Gamefield { obstaclesTypes = 9, moveType = RingMotionType.VERTICAL, maxMoveValueVertival = 4.2f, verticalPosition = -0.8f },
                new Gamefield { gemPositions = [new Vector2(1.2f, 4.5f)] },
            ],
        };
        level.SetSpecialData("withoutObstacles");

        var json = JsonNode.Parse(LevelJson.Write(level))!.AsObject();

        // Compared as a sequence, so reordering the members fails too.
        Assert.Equal(["name", "type", "_specialData", "fields"], json.Select(p => p.Key));
        Assert.Equal("PuzzleLevel1", (string?)json["name"]);
        // Enums are written as numbers: BONUS is 1, and VERTICAL below is 2.
        Assert.Equal(1, (int?)json["type"]);
        Assert.Equal("withoutObstacles", (string?)json["_specialData"]);
        var first = json["fields"]![0]!.AsObject();
        Assert.Equal(_fieldMembers, first.Select(p => p.Key));
        Assert.Equal(9, (int?)first["obstaclesTypes"]);
        Assert.Equal(2, (int?)first["moveType"]);
        // Compares the raw text, since a float widened to double would show as 4.19999980926...,
        // not 4.2.
        Assert.Equal("4.2", first["maxMoveValueVertival"]!.ToJsonString());
        Assert.Equal("-0.8", first["verticalPosition"]!.ToJsonString());
        Assert.Equal("""[{"x":1.2,"y":4.5}]""", json["fields"]![1]!["gemPositions"]!.ToJsonString());
    }

    [Fact]
    public void Read_RestoresWrittenLevel()
    {
        var level = new LevelData
        {
            name = "x",
            fields = [new Gamefield { name = "OBSTACLE - 0", moveType = RingMotionType.HORIZONTAL, minMoveValueHorizontal = -1.2f, hasBonus = true, gemPositions = [new Vector2(2f, 5f)] }],
        };
        var json = LevelJson.Write(level);

        // Comparing the two texts covers all written members at once: anything lost or altered by
        // Read changes the second text.
        Assert.Equal(json, LevelJson.Write(LevelJson.Read(json)!));
    }
}
