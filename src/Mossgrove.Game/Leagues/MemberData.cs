namespace Mossgrove.Game.Leagues;

/// <summary>A league opponent: a gamer handle and its flag id (0 to 8).</summary>
public sealed record MemberData(string Nickname, int Flag);
