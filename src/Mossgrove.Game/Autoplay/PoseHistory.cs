using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// The recent poses of one transform, as its origin and the tips of two of its axes, so a
/// turning part is read off its own periodic history like a moving point.
/// </summary>
public sealed class PoseHistory
{
    private readonly MotionHistory _origin;
    private readonly MotionHistory _xTip;
    private readonly MotionHistory _yTip;

    public PoseHistory(int capacity)
    {
        _origin = new MotionHistory(capacity);
        _xTip = new MotionHistory(capacity);
        _yTip = new MotionHistory(capacity);
    }

    public bool IsStill => _origin.IsStill && _xTip.IsStill && _yTip.IsStill;

    public void Clear()
    {
        _origin.Clear();
        _xTip.Clear();
        _yTip.Clear();
    }

    public void Record(Transform transform)
    {
        var origin = transform.Position;
        var rotation = transform.Rotation;
        _origin.Record(origin);
        _xTip.Record(origin + Vector3.Transform(Vector3.UnitX, rotation));
        _yTip.Record(origin + Vector3.Transform(Vector3.UnitY, rotation));
    }

    /// <summary>The pose <paramref name="stepsAhead"/> samples after the newest, or false while the history cannot tell.</summary>
    public bool TryPredict(int stepsAhead, out Vector3 position, out Quaternion rotation)
    {
        rotation = Quaternion.Identity;
        if (!_origin.TryPredict(stepsAhead, out position) || !_xTip.TryPredict(stepsAhead, out var xTip) || !_yTip.TryPredict(stepsAhead, out var yTip))
        {
            return false;
        }

        rotation = FromAxes(xTip - position, yTip - position);
        return true;
    }

    /// <summary>The rotation that carries the unit x and y axes along <paramref name="x"/> and (as near as it can) <paramref name="y"/>.</summary>
    public static Quaternion FromAxes(Vector3 x, Vector3 y)
    {
        var ex = Vector3.Normalize(x);
        var ez = Vector3.Normalize(Vector3.Cross(ex, y));
        var ey = Vector3.Cross(ez, ex);
        var basis = new Matrix4x4(
            ex.X, ex.Y, ex.Z, 0f,
            ey.X, ey.Y, ey.Z, 0f,
            ez.X, ez.Y, ez.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
