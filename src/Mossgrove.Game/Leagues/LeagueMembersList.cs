namespace Mossgrove.Game.Leagues;

/// <summary>
/// The six rows of the league board around the player: five places above (fewer near the top)
/// and the player. Each opponent above needs exactly the level's score more per place, so one
/// level passes one opponent, and the tripled score three.
/// </summary>
public static class LeagueMembersList
{
    public const int OPPONENT_COUNT_IN_LIST = 5;
    public const string PLAYER_NICKNAME = "YOU";

    /// <summary>Score used for the gaps when the level's own is 0.</summary>
    public const int EMPTY_SCORE_STEP = 9;

    public static int FirstOpponentRank(int playerPlace) =>
        playerPlace - OPPONENT_COUNT_IN_LIST >= 2 ? playerPlace - OPPONENT_COUNT_IN_LIST : 1;

    /// <param name="playerPlace">the player's place in the league (its size when first shown)</param>
    /// <param name="points">the points the player has collected in the league</param>
    /// <param name="playerScore">the level's score, the step between the places above</param>
    public static List<LeagueMemberRow> Build(int playerPlace, int points, int playerScore)
    {
        var members = MembersDataBuilder.BuildMembersData();
        var step = playerScore == 0 ? EMPTY_SCORE_STEP : playerScore;
        var first = FirstOpponentRank(playerPlace);
        var rows = new List<LeagueMemberRow>(OPPONENT_COUNT_IN_LIST + 1);
        for (var place = first; place <= first + OPPONENT_COUNT_IN_LIST; place++)
        {
            if (place == playerPlace)
            {
                rows.Add(new LeagueMemberRow(place, PLAYER_NICKNAME, -1, points, true));
                continue;
            }

            var member = members[Math.Clamp(place, 0, members.Count - 1)];
            var score = place < playerPlace ? points + step * (playerPlace - place) - 1 : Math.Max(0, points - place - 1);
            rows.Add(new LeagueMemberRow(place, member.Nickname, member.Flag, score, false));
        }

        return rows;
    }
}
