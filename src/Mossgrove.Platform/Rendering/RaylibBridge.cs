using System.Numerics;
using Raylib_cs;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// Hand-over of our numbers to raylib. System.Numerics matrices act on row vectors, raylib's on
/// column vectors, so every matrix crosses transposed. Our triangles are wound so that the face
/// cross product points outward in a left-handed world; on screen that is clockwise, which
/// OpenGL calls a back face, so culling is told to drop its "front" faces while we draw 3D.
/// </summary>
internal static class RaylibBridge
{
    private const int CULL_FACE_FRONT = 0;
    private const int CULL_FACE_BACK = 1;

    public static Matrix4x4 ToRaylib(Matrix4x4 matrix) => Matrix4x4.Transpose(matrix);

    public static Color ToColor(Vector4 color) => new(ToByte(color.X), ToByte(color.Y), ToByte(color.Z), ToByte(color.W));

    /// <summary>Culls the faces that point away from the viewer.</summary>
    public static void CullHiddenFaces()
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CULL_FACE_FRONT);
    }

    /// <summary>Culls the faces that point at the viewer, for the inflated hull that draws an outline.</summary>
    public static void CullVisibleFaces()
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CULL_FACE_BACK);
    }

    /// <summary>Puts back raylib's own culling, which its 2D drawing relies on.</summary>
    public static void RestoreDefaultCulling()
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CULL_FACE_BACK);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
