/*
 * Builds linked tweens that scale a transform up from nothing or down to nothing. Each method
 * first puts its target in the starting state at once, then returns the tween, so a call overrides
 * whatever scale was there. None deactivates the object: a disappeared one stays active at zero
 * scale.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>Appear and disappear animations for popup texts and icons.</summary>
public static class AnimationBuilder
{
    public const float SETTLE_DURATION = 0.5f;
    public const float OVERSHOOT = 1.2f;

    public static Tween AppearAnimation(Graphic graphic, float time)
    {
        var transform = graphic.Transform;
        transform.LocalScale = Vector3.Zero;
        graphic.Color = graphic.Color.WithAlpha(0f);
        var tweens = TweenSystem.For(graphic.Scene);
        // The fade is inserted at time 0 to run beside the growth rather than after it; settling
        // follows, so a time of 0.3 gives 0.8 seconds in all.
        return tweens.Sequence()
            .Append(transform.ScaleTo(OVERSHOOT, time))
            .Insert(0f, tweens.To(graphic, static g => g.Color.A, static (g, a) => g.Color = g.Color.WithAlpha(a), 1f, time))
            .Append(transform.ScaleTo(1f, SETTLE_DURATION))
            .SetLink(graphic.SceneObject);
    }

    public static Tween DisappearAnimation(Graphic graphic, float time)
    {
        graphic.Transform.LocalScale = Vector3.One;
        // Alpha is only reset, not faded: the shrinking alone hides the graphic.
        graphic.Color = graphic.Color.WithAlpha(1f);
        return graphic.Transform.ScaleTo(0f, time).SetLink(graphic.SceneObject);
    }

    public static Tween AppearScale(Transform transform, float time)
    {
        transform.LocalScale = Vector3.Zero;
        return TweenSystem.For(transform.SceneObject.Scene).Sequence()
            .Append(transform.ScaleTo(OVERSHOOT, time))
            .Append(transform.ScaleTo(1f, SETTLE_DURATION))
            .SetLink(transform.SceneObject);
    }

    public static Tween DisappearScale(Transform transform, float time)
    {
        transform.LocalScale = Vector3.One;
        return TweenSystem.For(transform.SceneObject.Scene).Sequence()
            .Append(transform.ScaleTo(OVERSHOOT, time))
            .Append(transform.ScaleTo(0f, SETTLE_DURATION))
            .SetLink(transform.SceneObject);
    }
}
