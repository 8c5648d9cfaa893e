using System.Numerics;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// The sun of a model picture. <see cref="Direction"/> is the way the light travels in the
/// picture camera's own space (x right, y up, z into the picture), so a model is lit the same
/// from whichever angle it is pictured.
/// </summary>
public readonly record struct PictureLight(Vector3 Direction, Vector3 Color, Vector3 Ambient)
{
    /// <summary>From the upper left, a little behind the viewer, in warm white.</summary>
    public static readonly PictureLight Default = new(new Vector3(0.45f, -0.6f, 0.65f), new Vector3(1f, 0.97f, 0.92f), new Vector3(0.24f, 0.24f, 0.3f));
}
