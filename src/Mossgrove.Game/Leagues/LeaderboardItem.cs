namespace Mossgrove.Game.Leagues;

/// <summary>One row of a daily or weekly board: an opponent with a flag, or the player ("me", flag -1).</summary>
public sealed class LeaderboardItem
{
    public const string PLAYER_NAME = "me";

    public LeaderboardItem(int flag, string name, int score, bool isPlayer)
    {
        Flag = flag;
        Name = name;
        Score = score;
        IsPlayer = isPlayer;
    }

    public int Flag { get; }

    public string Name { get; }

    public int Score { get; set; }

    public bool IsPlayer { get; }

    /// <summary>Highest score first.</summary>
    public static int Compare(LeaderboardItem x, LeaderboardItem y) => y.Score.CompareTo(x.Score);
}
