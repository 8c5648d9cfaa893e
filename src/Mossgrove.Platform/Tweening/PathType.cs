namespace Mossgrove.Platform.Tweening;

public enum PathType
{
    /// <summary>A smooth curve through every point.</summary>
    CatmullRom,

    /// <summary>One Bézier curve from the first to the last point, the others pulling it as control points.</summary>
    Bezier,
}
