using System.Numerics;

namespace Mossgrove.Platform.Rendering;

/// <summary>Tells whether a mesh's box, placed by its model matrix, can reach the view, so meshes wholly outside it are not drawn.</summary>
public static class ViewCull
{
    /// <summary>
    /// False only when all eight corners of <paramref name="bounds"/>, grown by <paramref name="margin"/>,
    /// lie outside one plane of the clip volume; a box that straddles the view is kept.
    /// </summary>
    public static bool CanShow(Aabb bounds, Matrix4x4 modelViewProjection, float margin = 0f)
    {
        var min = bounds.Min - new Vector3(margin);
        var max = bounds.Max + new Vector3(margin);
        var outside = 0b11_1111;
        for (var corner = 0; corner < 8 && outside != 0; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(local, 1f), modelViewProjection);
            var planes = 0;
            planes |= clip.X < -clip.W ? 1 : 0;
            planes |= clip.X > clip.W ? 2 : 0;
            planes |= clip.Y < -clip.W ? 4 : 0;
            planes |= clip.Y > clip.W ? 8 : 0;
            planes |= clip.Z < -clip.W ? 16 : 0;
            planes |= clip.Z > clip.W ? 32 : 0;
            outside &= planes;
        }

        return outside == 0;
    }
}
