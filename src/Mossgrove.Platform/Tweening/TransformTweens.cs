using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Tweening;

/// <summary>
/// Tweens of a transform. Each is targeted at the transform (so <see cref="KillTweens"/> finds
/// it) and linked to its object: destroying the object kills the tween, hiding it does not
/// (call <see cref="Tween.SetLink"/> again to choose otherwise).
/// </summary>
public static class TransformTweens
{
    // Made with the class, at its first tween: a lambda made at its first use would be garbage in
    // the frame of the first tween of its kind.
    private static readonly Func<Transform, Vector3> _getPosition = static t => t.Position;
    private static readonly Action<Transform, Vector3> _setPosition = static (t, v) => t.Position = v;
    private static readonly Func<Transform, Vector3> _getLocalPosition = static t => t.LocalPosition;
    private static readonly Action<Transform, Vector3> _setLocalPosition = static (t, v) => t.LocalPosition = v;
    private static readonly Func<Transform, Vector3> _getLocalScale = static t => t.LocalScale;
    private static readonly Action<Transform, Vector3> _setLocalScale = static (t, v) => t.LocalScale = v;
    private static readonly Func<Transform, Quaternion> _getRotation = static t => t.Rotation;
    private static readonly Action<Transform, Quaternion> _setRotation = static (t, v) => t.Rotation = v;
    private static readonly Func<Transform, Quaternion> _getLocalRotation = static t => t.LocalRotation;
    private static readonly Action<Transform, Quaternion> _setLocalRotation = static (t, v) => t.LocalRotation = v;
    private static readonly Func<Transform, Vector3> _getLocalEuler = static t => t.LocalEulerAngles;
    private static readonly Action<Transform, Vector3> _setLocalEuler = static (t, v) => t.LocalEulerAngles = v;
    private static readonly Func<Transform, Vector3> _getSignedLocalEuler = static t => SignedEuler(t.LocalEulerAngles);
    public static Tween MoveTo(this Transform transform, Vector3 end, float duration) =>
        Own(transform, Tweens(transform).To(transform, _getPosition, _setPosition, end, duration));

    public static Tween LocalMoveTo(this Transform transform, Vector3 end, float duration) =>
        Own(transform, Tweens(transform).To(transform, _getLocalPosition, _setLocalPosition, end, duration));

    public static Tween ScaleTo(this Transform transform, Vector3 end, float duration) =>
        Own(transform, Tweens(transform).To(transform, _getLocalScale, _setLocalScale, end, duration));

    public static Tween ScaleTo(this Transform transform, float end, float duration) => transform.ScaleTo(new Vector3(end), duration);

    /// <summary>Turns the world rotation the shortest way to <paramref name="eulerDegrees"/>.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        transform.RotateTo(EulerAngles.ToQuaternion(eulerDegrees), duration);

    public static Tween RotateTo(this Transform transform, Quaternion end, float duration) =>
        Own(transform, Tweens(transform).To(transform, _getRotation, _setRotation, end, duration));

    /// <summary>Turns the local rotation the shortest way to <paramref name="eulerDegrees"/>.</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        transform.LocalRotateTo(EulerAngles.ToQuaternion(eulerDegrees), duration);

    public static Tween LocalRotateTo(this Transform transform, Quaternion end, float duration) =>
        Own(transform, Tweens(transform).To(transform, _getLocalRotation, _setLocalRotation, end, duration));

    /// <summary>Turns through local Euler angles, so turns of more than half a circle keep their way round.</summary>
    public static Tween LocalRotateEulerTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Own(transform, Tweens(transform).To(transform, _getLocalEuler, _setLocalEuler, eulerDegrees, duration));

    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Own(transform, Tweens(transform).Punch(transform, _getLocalScale, _setLocalScale, punch, duration, vibrato, elasticity));

    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Own(transform, Tweens(transform).Punch(transform, _getLocalPosition, _setLocalPosition, punch, duration, vibrato, elasticity));

    /// <summary>Shakes the local Euler angles by <paramref name="punchDegrees"/>.</summary>
    public static Tween PunchRotation(this Transform transform, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Own(transform, Tweens(transform).Punch(transform, _getSignedLocalEuler, _setLocalEuler, punchDegrees, duration, vibrato, elasticity));

    /// <summary>Flies from the current position through <paramref name="waypoints"/> (world, or local when <paramref name="local"/>).</summary>
    public static Tween PathTo(this Transform transform, IReadOnlyList<Vector3> waypoints, float duration, PathType type = PathType.CatmullRom, bool local = false)
    {
        var tweens = Tweens(transform);
        var tween = local
            ? tweens.Path(() => transform.LocalPosition, v => transform.LocalPosition = v, waypoints, duration, type)
            : tweens.Path(() => transform.Position, v => transform.Position = v, waypoints, duration, type);
        return Own(transform, tween);
    }

    /// <summary>Kills the tweens targeted at <paramref name="transform"/>; returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tweens(transform).Kill(transform, complete);

    /// <summary>Adds <paramref name="count"/> of the moves, scales and punches above to the pool; see <see cref="TweenSystem.Reserve{T, TState}"/>.</summary>
    public static void ReserveTransformTweens(this TweenSystem tweens, int count) => tweens.Reserve<Vector3, Transform>(count);

    private static TweenSystem Tweens(Transform transform) => TweenSystem.For(transform.SceneObject.Scene);

    private static Tween Own(Transform transform, Tween tween) => tween.SetTarget(transform).SetLink(transform.SceneObject);

    // Angles near 360 read back as small negatives, so a shake around 0 does not swing the long way.
    private static Vector3 SignedEuler(Vector3 degrees) => new(Signed(degrees.X), Signed(degrees.Y), Signed(degrees.Z));

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
