using System.Numerics;

namespace Mossgrove.Platform.Tweening;

/// <summary>
/// Positions along a curve from the tween's start value through the given waypoints, the last
/// of which is the tween's end. Progress is spread evenly over the segments.
/// </summary>
public sealed class PathValue : Vector3Value
{
    private readonly Vector3[] _points;
    private readonly PathType _type;

    public PathValue(IReadOnlyList<Vector3> waypoints, PathType type)
    {
        if (waypoints.Count == 0)
        {
            throw new ArgumentException("A path needs at least one waypoint", nameof(waypoints));
        }

        _points = new Vector3[waypoints.Count + 1];
        for (var i = 0; i < waypoints.Count; i++)
        {
            _points[i + 1] = waypoints[i];
        }

        _type = type;
    }

    public Vector3 End => _points[^1];

    public override Vector3 Evaluate(Vector3 start, Vector3 end, float t)
    {
        _points[0] = start;
        var clamped = Math.Clamp(t, 0f, 1f);
        return _type == PathType.Bezier ? Bezier(clamped) : CatmullRom(clamped);
    }

    private Vector3 CatmullRom(float t)
    {
        var segments = _points.Length - 1;
        var scaled = t * segments;
        var index = Math.Min((int)scaled, segments - 1);
        var s = scaled - index;
        var p1 = _points[index];
        var p2 = _points[index + 1];
        // Beyond the ends the curve mirrors its neighbour, so it leaves and arrives along the path.
        var p0 = index > 0 ? _points[index - 1] : 2f * p1 - p2;
        var p3 = index + 2 < _points.Length ? _points[index + 2] : 2f * p2 - p1;
        var s2 = s * s;
        var s3 = s2 * s;
        return 0.5f * (2f * p1 + (-p0 + p2) * s + (2f * p0 - 5f * p1 + 4f * p2 - p3) * s2 + (-p0 + 3f * p1 - 3f * p2 + p3) * s3);
    }

    private Vector3 Bezier(float t)
    {
        // De Casteljau over a stack copy keeps the evaluation free of allocation.
        Span<Vector3> work = _points.Length <= 16 ? stackalloc Vector3[_points.Length] : new Vector3[_points.Length];
        _points.CopyTo(work);
        for (var level = work.Length - 1; level > 0; level--)
        {
            for (var i = 0; i < level; i++)
            {
                work[i] = Vector3.Lerp(work[i], work[i + 1], t);
            }
        }

        return work[0];
    }
}
