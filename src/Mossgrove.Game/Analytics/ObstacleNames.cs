using Mossgrove.Game.Levels;

namespace Mossgrove.Game.Analytics;

/// <summary>The obstacle names the publisher's failure report uses, spelled as its dashboards know them.</summary>
public static class ObstacleNames
{
    private static readonly string[] _names =
    [
        "", "boss-human", "lock", "circle", "boss-human2", "rotation-triangle", "rotation-mill", "circle-mill",
        "rotation-circle", "tube-straight", "tube-curved", "rotation-rhombus", "pendullum-ball-ring", "pendullum-balls",
        "pendullum-circles", "rotation-square", "rotation-cross", "rotation-vane", "vertical-blocks", "vertical-squares",
        "vertical-squares", "rotation-blocks", "tube-l", "tube-stream", "tube-cone",
    ];

    /// <summary>A field without an obstacle is named by its ring's motion.</summary>
    public static string Of(Gamefield field) =>
        field.obstaclesTypes is > 0 and var type && type < _names.Length ? _names[type] : field.moveType.ToString();
}
