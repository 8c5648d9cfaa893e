using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// Tells whether a predicted flight passes the field's obstacles. Each obstacle collider's pose
/// is tracked as three points, so its pose at any later moment is read off its own periodic
/// history; the flight is then moved into the collider's present frame and ray cast against it
/// in the real world, so the check meets the real shapes, holes and all.
/// </summary>
public sealed class ObstacleClearance
{
    private const int MAX_COLLIDERS = 48;
    private const int MAX_HITS = 16;

    /// <summary>Where the rays run across the ball, in shares of its radius; past 1 leaves room for the timing's error.</summary>
    private static readonly float[] SIDE_SHARES = [0f, 0.55f, -0.55f, 1.15f, -1.15f];

    private readonly Collider?[] _colliders = new Collider?[MAX_COLLIDERS];
    private readonly MotionHistory[] _origins = new MotionHistory[MAX_COLLIDERS];
    private readonly MotionHistory[] _xAxes = new MotionHistory[MAX_COLLIDERS];
    private readonly MotionHistory[] _yAxes = new MotionHistory[MAX_COLLIDERS];
    private readonly RaycastHit[] _hits = new RaycastHit[MAX_HITS];
    private int _count;

    public ObstacleClearance(int historyFrames)
    {
        for (var i = 0; i < MAX_COLLIDERS; i++)
        {
            _origins[i] = new MotionHistory(historyFrames);
            _xAxes[i] = new MotionHistory(historyFrames);
            _yAxes[i] = new MotionHistory(historyFrames);
        }
    }

    public int ColliderCount => _count;

    /// <summary>Starts tracking the solid colliders of the shown obstacle under <paramref name="holder"/>.</summary>
    public void Track(SceneObject? holder)
    {
        _count = 0;
        if (holder == null)
        {
            return;
        }

        foreach (var collider in holder.GetComponentsInChildren<Collider>())
        {
            if (collider.IsTrigger || _count == MAX_COLLIDERS)
            {
                continue;
            }

            _origins[_count].Clear();
            _xAxes[_count].Clear();
            _yAxes[_count].Clear();
            _colliders[_count++] = collider;
        }
    }

    public void Record()
    {
        for (var i = 0; i < _count; i++)
        {
            var transform = _colliders[i]!.Transform;
            _origins[i].Record(transform.Position);
            _xAxes[i].Record(transform.TransformPoint(Vector3.UnitX));
            _yAxes[i].Record(transform.TransformPoint(Vector3.UnitY));
        }
    }

    /// <summary>
    /// True when no obstacle stands in the flight from its launch, <paramref name="launchFrames"/>
    /// frames from now, to the point at <paramref name="lastIndex"/>; false also while an
    /// obstacle's motion is not yet known well enough to say.
    /// </summary>
    /// <param name="path">predicted ball centres, one a fixed step of <paramref name="stepSeconds"/></param>
    public bool IsClear(PhysicsWorld world, IReadOnlyList<Vector3> path, int lastIndex, float stepSeconds, float frameSeconds, int launchFrames, float radius, Vector3 planeNormal)
    {
        for (var c = 0; c < _count; c++)
        {
            for (var i = 0; i < lastIndex && i + 1 < path.Count; i++)
            {
                var ahead = launchFrames + (int)MathF.Round(i * stepSeconds / frameSeconds);
                if (!TryToPresent(c, ahead, path[i], out var from) || !TryToPresent(c, ahead, path[i + 1], out var to))
                {
                    return false;
                }

                if (Blocks(world, c, from, to, radius, planeNormal))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Moves a point from the collider's frame <paramref name="ahead"/> frames on to its frame now.</summary>
    private bool TryToPresent(int c, int ahead, Vector3 point, out Vector3 present)
    {
        present = point;
        if (!_origins[c].TryPredict(ahead, out var o) || !_xAxes[c].TryPredict(ahead, out var x) || !_yAxes[c].TryPredict(ahead, out var y))
        {
            return false;
        }

        var ex = x - o;
        var ey = y - o;
        var ez = Vector3.Cross(ex, ey);
        var offset = point - o;
        var a = Vector3.Dot(offset, ex) / ex.LengthSquared();
        var b = Vector3.Dot(offset, ey) / ey.LengthSquared();
        var z = Vector3.Dot(offset, ez) / ez.LengthSquared();
        var o0 = _origins[c].Ago(0);
        var ex0 = _xAxes[c].Ago(0) - o0;
        var ey0 = _yAxes[c].Ago(0) - o0;
        present = o0 + a * ex0 + b * ey0 + z * Vector3.Cross(ex0, ey0);
        return true;
    }

    /// <summary>Rays down the middle, halfway out and a little past each side of the ball, in the throw's plane: a thin blade slips between fewer.</summary>
    private bool Blocks(PhysicsWorld world, int c, Vector3 from, Vector3 to, float radius, Vector3 planeNormal)
    {
        var along = to - from;
        var length = along.Length();
        if (length <= 0f)
        {
            return false;
        }

        var direction = along / length;
        var side = Vector3.Normalize(Vector3.Cross(direction, planeNormal)) * radius;
        for (var i = 0; i < SIDE_SHARES.Length; i++)
        {
            if (HitsCollider(world, c, from + SIDE_SHARES[i] * side, direction, length))
            {
                return true;
            }
        }

        return false;
    }

    private bool HitsCollider(PhysicsWorld world, int c, Vector3 origin, Vector3 direction, float length)
    {
        var hits = world.RaycastAll(origin, direction, length, ~0, _hits);
        for (var i = 0; i < hits; i++)
        {
            if (_hits[i].Collider == _colliders[c])
            {
                return true;
            }
        }

        return false;
    }
}
