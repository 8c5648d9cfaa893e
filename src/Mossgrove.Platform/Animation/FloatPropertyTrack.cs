/*
 * Drives one named number from a curve, on the component that Bind finds. Capture fills all four
 * parts of the pose's vector with the number, and Apply reads back only X.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Platform.Animation;

/// <summary>A named number, such as a canvas group's "alpha", on the <see cref="IAnimatedProperties"/> component at the path.</summary>
public sealed class FloatPropertyTrack : AnimationTrack
{
    private readonly string _property;
    private readonly AnimationCurve _curve;

    public FloatPropertyTrack(string path, string property, AnimationCurve curve)
        : base(path)
    {
        _property = property;
        _curve = curve;
    }

    public override float EndTime => _curve.EndTime;

    internal override object? Bind(Transform root) => FindProperties(root);

    internal override TrackPose Capture(object target) => new(new Vector4(((IAnimatedProperties)target).GetFloat(_property)), Quaternion.Identity);

    internal override void Apply(object target, float time, in TrackPose from, float weight)
    {
        // A captured 0.2, a sampled 1 and weight 0.5 give 0.2 + 0.8 × 0.5 = 0.6; from weight 1 the
        // sample is set as it is.
        var value = _curve.Evaluate(time);
        ((IAnimatedProperties)target).SetFloat(_property, weight >= 1f ? value : from.Value.X + (value - from.Value.X) * weight);
    }
}
