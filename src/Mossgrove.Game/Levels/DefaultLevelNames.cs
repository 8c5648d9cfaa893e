/*
 * Builds the playing order once, at type initialisation, by mixing single names with numbered
 * runs. Position in the list is what counts: the 50 names follow the order of the calls, not their
 * own numbers, so NewLevel1 to NewLevel5 come before PuzzleLevel6.
 */
namespace Mossgrove.Game.Levels;

/// <summary>The authored levels the game opens with, in playing order.</summary>
public static class DefaultLevelNames
{
    public static readonly IReadOnlyList<string> NAMES = Build();

    private static string[] Build()
    {
        var names = new List<string> { "PuzzleLevel1", "PuzzleLevel2", "PuzzleLevel3", "SimpleLevel1", "PuzzleLevel5" };
        AddRange(names, "NewLevel", 1, 5);
        names.Add("PuzzleLevel6");
        names.Add("SimpleLevel7");
        AddRange(names, "PuzzleLevel", 8, 10);
        names.Add("SimpleLevel11");
        AddRange(names, "PuzzleLevel", 12, 18);
        names.Add("SimpleLevel19");
        AddRange(names, "PuzzleLevel", 20, 30);
        AddRange(names, "NewLevelHard", 1, 15);
        return [.. names];
    }

    /// <summary>
    /// Both ends are included: 8 to 10 adds three names. A first above last adds none.
    /// </summary>
    private static void AddRange(List<string> names, string prefix, int first, int last)
    {
        for (var i = first; i <= last; i++)
        {
            names.Add(prefix + i);
        }
    }
}
