using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// A picture of <paramref name="Model"/> (the object and every active child with a mesh), of
/// <paramref name="Width"/> by <paramref name="Height"/> pixels, seen by a camera turned by
/// <paramref name="ViewAngles"/> (Euler degrees; zero looks along +z) and framed to fit the
/// model, lit by <paramref name="Light"/> or <see cref="PictureLight.Default"/>. Equal requests
/// share one picture.
/// </summary>
public readonly record struct ModelPictureRequest(SceneObject Model, int Width, int Height, Vector3 ViewAngles, PictureLight? Light = null)
{
    public const int MAX_SIZE = 2048;

    public PictureLight LightOrDefault => Light ?? PictureLight.Default;

    /// <summary>The same request with its size brought into 1..<see cref="MAX_SIZE"/>.</summary>
    public ModelPictureRequest Clamped() => this with
    {
        Width = Math.Clamp(Width, 1, MAX_SIZE),
        Height = Math.Clamp(Height, 1, MAX_SIZE),
    };
}
