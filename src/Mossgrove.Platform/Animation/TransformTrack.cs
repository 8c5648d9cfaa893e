/*
 * Samples up to three curves into one vector and writes it to the position, scale or rotation of
 * the transform that Bind finds. Read supplies the current vector, both for the captured pose and
 * for axes without a curve. Euler angles take their own path in Apply, where they become a
 * quaternion before any blending.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Platform.Animation;

/// <summary>A local position, scale or Euler rotation driven per axis by curves; an axis without a curve keeps its value.</summary>
public sealed class TransformTrack : AnimationTrack
{
    private readonly TransformProperty _property;
    private readonly AnimationCurve? _x;
    private readonly AnimationCurve? _y;
    private readonly AnimationCurve? _z;

    public TransformTrack(string path, TransformProperty property, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z)
        : base(path)
    {
        _property = property;
        _x = x;
        _y = y;
        _z = z;
    }

    /// <summary>
    /// The latest end among the curves; a missing curve counts as 0, so a track with no curves ends
    /// at 0.
    /// </summary>
    public override float EndTime => MathF.Max(_x?.EndTime ?? 0f, MathF.Max(_y?.EndTime ?? 0f, _z?.EndTime ?? 0f));

    internal override object? Bind(Transform root) => FindTransform(root);

    internal override TrackPose Capture(object target)
    {
        var transform = (Transform)target;
        // The rotation is stored for every property, but only the Euler case blends from it;
        // position and scale use the vector.
        return new TrackPose(new Vector4(Read(transform), 0f), transform.LocalRotation);
    }

    internal override void Apply(object target, float time, in TrackPose from, float weight)
    {
        var transform = (Transform)target;
        // Read before anything is written, so an axis without a curve gets back the value it has
        // now.
        var current = Read(transform);
        var sampled = new Vector3(_x?.Evaluate(time) ?? current.X, _y?.Evaluate(time) ?? current.Y, _z?.Evaluate(time) ?? current.Z);
        if (_property == TransformProperty.LocalEulerAngles)
        {
            var rotation = EulerAngles.ToQuaternion(sampled);
            // Blending quaternions takes the short way round: from 350 to 10 degrees about one
            // axis is a turn of 20, not 340.
            transform.LocalRotation = weight >= 1f ? rotation : Quaternion.Slerp(from.Rotation, rotation, weight);
            return;
        }

        var value = weight >= 1f ? sampled : Vector3.Lerp(new Vector3(from.Value.X, from.Value.Y, from.Value.Z), sampled, weight);
        if (_property == TransformProperty.LocalScale)
        {
            transform.LocalScale = value;
        }
        else
        {
            transform.LocalPosition = value;
        }
    }

    private Vector3 Read(Transform transform) => _property switch
    {
        TransformProperty.LocalScale => transform.LocalScale,
        TransformProperty.LocalEulerAngles => transform.LocalEulerAngles,
        _ => transform.LocalPosition,
    };
}
