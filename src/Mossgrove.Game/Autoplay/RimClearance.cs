using System.Numerics;
using Mossgrove.Game.Content.World;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// How far a predicted flight keeps from the hoop's rim. The ball flies in the field's plane,
/// which cuts the rim at a near and a far point; a clean throw passes both with room to spare,
/// on its way down to the hoop and while it drops through it.
/// </summary>
public static class RimClearance
{
    /// <summary>Where the plane meets the middle of the rim's tube: the middle of the capsule laid along that chord.</summary>
    private static readonly float RIM_REACH = RingAssemblyBuilder.RING_RADIUS * MathF.Cos(MathF.PI / RingAssemblyBuilder.RIM_COLLIDER_COUNT);

    /// <summary>How far below the hoop the ball is still followed: past it, the net has it.</summary>
    private const float DEPTH_FOLLOWED = 0.5f;

    /// <summary>
    /// The smallest gap between the ball's surface and the rim along <paramref name="path"/>;
    /// negative when the ball would touch it; <see cref="float.MinValue"/> when the hoop's place is not known for the whole flight.
    /// </summary>
    /// <param name="crossingIndex">the path's last point above the hoop before it drops through</param>
    /// <param name="hoopAt">the hoop's centre a given number of game seconds after launch</param>
    public static float Gap(IReadOnlyList<Vector3> path, int crossingIndex, float stepSeconds, Func<float, Vector3?> hoopAt, Vector3 right, float ballRadius)
    {
        var gap = float.MaxValue;
        var reach = ballRadius + RingAssemblyBuilder.RIM_TUBE_RADIUS;
        for (var i = 0; i + 1 < path.Count; i++)
        {
            if (hoopAt(i * stepSeconds) is not { } hoop)
            {
                return float.MinValue;
            }

            var from = path[i];
            var to = path[i + 1];
            if (i > crossingIndex && to.Y < hoop.Y - DEPTH_FOLLOWED)
            {
                break;
            }

            var near = DistanceToSegment(hoop - RIM_REACH * right, from, to);
            var far = DistanceToSegment(hoop + RIM_REACH * right, from, to);
            gap = MathF.Min(gap, MathF.Min(near, far) - reach);
        }

        return gap;
    }

    private static float DistanceToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var lengthSquared = along.LengthSquared();
        var share = lengthSquared > 0f ? Math.Clamp(Vector3.Dot(point - from, along) / lengthSquared, 0f, 1f) : 0f;
        return Vector3.Distance(point, from + share * along);
    }
}
