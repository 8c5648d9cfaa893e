namespace Mossgrove.Game.Levels;

/// <summary>
/// Value k selects the k-th object of the scene's obstacle holder; 1 and 4 are the defenders.
/// The list is closed: nothing places a value above 24.
/// </summary>
public enum ObstacleType
{
    NONE = 0,
    BASKETBALL_PLAYER = 1,
    LOCK = 2,
    CIRCLE = 3,
    BASKETBALL_PLAYER_2 = 4,
    ROTATION_TRIANGLE = 5,
    ROTATION_MILL = 6,
    CIRCLE_MILL = 7,
    ROTATION_CIRCLE = 8,
    TUBE_STRAIGHT = 9,
    TUBE_CURVED = 10,
    ROTATION_RHOMBUS = 11,
    PENDULUM_BALL_RING = 12,
    PENDULUM_BALLS = 13,
    PENDULUM_CIRCLES = 14,
    ROTATION_SQUARE = 15,
    ROTATION_CROSS = 16,
    ROTATION_VANE = 17,
    VERTICAL_BLOCKS = 18,
    VERTICAL_SQUARES = 19,
    VERTICAL_CIRCLES = 20,
    ROTATION_BLOCKS = 21,
    TUBE_L = 22,
    TUBE_STREAM = 23,
    TUBE_CONE = 24,
}
