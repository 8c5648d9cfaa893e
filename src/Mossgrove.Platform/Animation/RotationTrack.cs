/*
 * Turns one transform by sampling quaternion keys, blending from the rotation Capture took when a
 * cross-fade is under way.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Platform.Animation;

/// <summary>A local rotation from quaternion keys, turned the shortest way between neighbours.</summary>
public sealed class RotationTrack : AnimationTrack
{
    private readonly LinearKeys<Quaternion> _keys;

    public RotationTrack(string path, params (float Time, Quaternion Rotation)[] keys)
        : base(path)
    {
        _keys = new LinearKeys<Quaternion>(keys, QuaternionValue.Instance);
    }

    public override float EndTime => _keys.EndTime;

    internal override object? Bind(Transform root) => FindTransform(root);

    /// <summary>
    /// The vector stays zero because Apply blends from the rotation alone.
    /// </summary>
    internal override TrackPose Capture(object target) => new(Vector4.Zero, ((Transform)target).LocalRotation);

    internal override void Apply(object target, float time, in TrackPose from, float weight)
    {
        // Below weight 1 the blend starts from the captured rotation, not the current one, so
        // repeated calls do not compound.
        var rotation = _keys.Evaluate(time);
        ((Transform)target).LocalRotation = weight >= 1f ? rotation : Quaternion.Slerp(from.Rotation, rotation, weight);
    }
}
