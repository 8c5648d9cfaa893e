using Mossgrove.Platform.Tweening;

namespace Mossgrove.Platform.Rendering;

/// <summary>Smooth camera moves on the scene's tweens, targeted at the camera's transform so <c>KillTweens</c> on it stops them.</summary>
public static class CameraMoves
{
    /// <summary>Glides position and rotation together to <paramref name="pose"/> over <paramref name="duration"/> game seconds.</summary>
    public static Tween MoveTo(this Camera camera, CameraPose pose, float duration, Ease ease = Ease.InOutSine)
    {
        var transform = camera.Transform;
        // A new move takes over from one still running instead of fighting it.
        transform.KillTweens();
        var tweens = TweenSystem.For(camera.Scene);
        return tweens.Sequence()
            .Append(transform.MoveTo(pose.Position, duration).SetEase(ease))
            .Join(transform.RotateTo(pose.Rotation, duration).SetEase(ease))
            .SetTarget(transform)
            .SetLink(camera.SceneObject);
    }
}
