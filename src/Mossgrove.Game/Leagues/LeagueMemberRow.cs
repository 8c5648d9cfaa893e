namespace Mossgrove.Game.Leagues;

/// <summary>A row of the league board: its place, handle, flag (-1 for the player) and score.</summary>
public sealed record LeagueMemberRow(int Place, string Nickname, int Flag, int Score, bool IsPlayer);
