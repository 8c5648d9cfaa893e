/*
 * Samples colour keys at the clip's time and writes the result to one named property of the
 * component that Bind finds. Capture packs the colour shown before a cross-fade into the pose's
 * vector, and Apply unpacks it there to blend.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Platform.Animation;

/// <summary>A named colour, such as a material's "_Color", on the <see cref="IAnimatedProperties"/> component at the path.</summary>
public sealed class ColorPropertyTrack : AnimationTrack
{
    private readonly string _property;
    private readonly LinearKeys<Color4> _keys;

    public ColorPropertyTrack(string path, string property, params (float Time, Color4 Color)[] keys)
        : base(path)
    {
        _property = property;
        _keys = new LinearKeys<Color4>(keys, Color4Value.Instance);
    }

    public override float EndTime => _keys.EndTime;

    internal override object? Bind(Transform root) => FindProperties(root);

    internal override TrackPose Capture(object target) => new(((IAnimatedProperties)target).GetColor(_property).ToVector(), Quaternion.Identity);

    internal override void Apply(object target, float time, in TrackPose from, float weight)
    {
        // From weight 1 the captured pose is ignored; at 0.25 the colour lies a quarter of the way
        // from captured to sampled.
        var colour = _keys.Evaluate(time);
        ((IAnimatedProperties)target).SetColor(_property, weight >= 1f ? colour : Color4.Lerp(Color4.FromVector(from.Value), colour, weight));
    }
}
