namespace Mossgrove.Platform.Animation;

public enum TransformProperty
{
    LocalPosition,
    LocalScale,

    /// <summary>Degrees, applied z, then x, then y.</summary>
    LocalEulerAngles,
}
