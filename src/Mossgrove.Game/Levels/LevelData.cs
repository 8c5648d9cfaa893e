using System.Globalization;
using System.Text.Json.Serialization;

namespace Mossgrove.Game.Levels;

/// <summary>
/// A level: fields played in order. Authored levels are shared assets handed out by reference,
/// so code that receives a level from production treats it as read-only.
/// </summary>
public sealed class LevelData
{
    public const string COMMON_SPECIAL_DATA = "common";

    /// <summary>Asset name of an authored level; empty for generated levels.</summary>
    [JsonPropertyOrder(0)]
    public string name = "";

    [JsonPropertyOrder(1)]
    public LevelType type;

    [JsonInclude]
    [JsonPropertyName("_specialData")]
    [JsonPropertyOrder(2)]
    // Internal rather than private so the build-time JSON code can reach it.
    internal string _specialData = "";

    [JsonPropertyOrder(3)]
    public Gamefield[] fields = [];

    public bool IsBonus() => type == LevelType.BONUS;

    /// <summary>The producer's tag, or "common" when there is none (analytics carry it).</summary>
    public string GetSpecialData() => string.IsNullOrEmpty(_specialData) ? COMMON_SPECIAL_DATA : _specialData;

    public void SetSpecialData(string specialData) => _specialData = specialData;

    /// <summary>Rewrites every field's authoring label; play never reads them.</summary>
    public void UpdateFieldNames()
    {
        foreach (var field in fields)
        {
            var label = field.moveType switch
            {
                RingMotionType.VERTICAL => $"VERTICAL - {Format(field.minMoveValueVertical)}, {Format(field.maxMoveValueVertival)}",
                RingMotionType.HORIZONTAL => $"HORIZONTAL - {Format(field.minMoveValueHorizontal)}, {Format(field.maxMoveValueHorizontal)}",
                RingMotionType.NONE => "OBSTACLE - " + field.obstaclesTypes.ToString(CultureInfo.InvariantCulture),
                _ => field.name,
            };
            field.name = field.hasBonus ? label + " *GEM*" : label;
        }
    }

    private static string Format(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
