/*
 * Gives scene tags as compile-time constants, usable in switch cases and attributes. The strings
 * must stay distinct as wholes: BallsPack is also the start of BallsPackHolder, so a prefix test
 * would match both.
 */
namespace Mossgrove.Game.Shared;

/// <summary>Tags by which the ball tells what it touched; compared exactly, case-sensitive.</summary>
public static class SceneTags
{
    public const string PLAYER = "Player";
    public const string OBSTACLE = "Obstacle";
    public const string BOARD = "Board";
    public const string FLOOR = "Floor";
    public const string GOAL = "Goal";
    public const string RING_BORDER = "RingBorder";
    public const string GAMEOVER_ZONE = "GameoverZone";
    public const string BONUS = "Bonus";
    public const string BALLS_PACK = "BallsPack";
    public const string TRAILS_PACK_IDLE = "TrailsPackIdle";
    public const string BALLS_PACK_HOLDER = "BallsPackHolder";
}
