namespace Mossgrove.Game.Leagues;

/// <summary>The daily and weekly boards' opponents: a fixed pool of names, each with the flags it may show.</summary>
public static class LeaderboardProducer
{
    public const int LEADERBOARD_SIMULATION_SIZE = 50;
    public const int FLAG_COUNT = 9;

    private static readonly int[] _allFlags = [0, 1, 2, 3, 4, 5, 6, 7, 8];

    private static readonly string[] _names =
    [
        "Aiko", "Mateo", "Lena", "Kwame", "Sofia", "Ravi", "Elif", "Jonas", "Amara", "Diego",
        "Yuki", "Noor", "Lukas", "Chidi", "Ines", "Tomas", "Mei", "Farah", "Oskar", "Priya",
        "Bruno", "Hana", "Emeka", "Clara", "Arjun", "Zeynep", "Marek", "Leila", "Kenji", "Nadia",
        "Pablo", "Freya", "Tariq", "Malia", "Viktor", "Anya", "Rafael", "Sade", "Henrik", "Lucia",
        "Omar", "Ingrid", "Kofi", "Beatriz", "Dmitri", "Soo-ah", "Felix", "Zara", "Mikael", "Imani",
        "Andrei", "Keiko",
    ];

    public static IReadOnlyList<string> Names => _names;

    /// <summary>The flags a name may show; the built-in pool lets every name show any of the nine.</summary>
    public static IReadOnlyList<int> FlagsOf(int nameIndex) => _allFlags;

    /// <summary><see cref="LEADERBOARD_SIMULATION_SIZE"/> names drawn without repetition, each with one of its flags, all at score 0.</summary>
    public static List<LeaderboardItem> ProduceOpponents()
    {
        var order = new int[_names.Length];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        for (var i = order.Length - 1; i > 0; i--)
        {
            var j = BoardRandom.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }

        var opponents = new List<LeaderboardItem>(LEADERBOARD_SIMULATION_SIZE);
        for (var i = 0; i < LEADERBOARD_SIMULATION_SIZE; i++)
        {
            var flags = FlagsOf(order[i]);
            opponents.Add(new LeaderboardItem(flags[BoardRandom.Range(0, flags.Count)], _names[order[i]], 0, false));
        }

        return opponents;
    }
}
