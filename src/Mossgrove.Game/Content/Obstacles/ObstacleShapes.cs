using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.Obstacles;

/// <summary>Composite figures in the plane across the throw: polygon frames, spoked wheels, blades.</summary>
public static class ObstacleShapes
{
    /// <summary>A point of the y-z plane at <paramref name="radius"/> and <paramref name="degrees"/> from +y.</summary>
    public static Vector3 Across(float radius, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector3(0f, radius * MathF.Cos(radians), radius * MathF.Sin(radians));
    }

    /// <summary>A closed frame through the corners, each side a solid bar.</summary>
    public static void Frame(Scene scene, Transform parent, IReadOnlyList<Vector3> corners, float thickness, Material material)
    {
        for (var i = 0; i < corners.Count; i++)
        {
            ObstacleParts.Bar(scene, "Side" + i, parent, corners[i], corners[(i + 1) % corners.Count], thickness, material);
        }
    }

    /// <summary>A regular polygon frame with a corner at the top.</summary>
    public static void Polygon(Scene scene, Transform parent, int sides, float radius, float thickness, Material material)
    {
        var corners = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            corners[i] = Across(radius, 360f * i / sides);
        }

        Frame(scene, parent, corners, thickness, material);
    }

    /// <summary>Flat blades from the hub outwards, evenly spaced.</summary>
    public static void Blades(Scene scene, Transform parent, int count, float inner, float outer, Vector2 section, Material material, float firstDegrees = 0f)
    {
        for (var i = 0; i < count; i++)
        {
            var degrees = firstDegrees + 360f * i / count;
            var blade = ObstacleParts.Block(scene, "Blade" + i, parent, Across((inner + outer) / 2f, degrees),
                new Vector3(section.X, outer - inner, section.Y), material);
            blade.Transform.LocalRotation = ObstacleParts.AlongY(Across(1f, degrees));
        }
    }

    /// <summary>A metal post from below the figure down into the ground, so nothing hangs in the air.</summary>
    public static void Post(Scene scene, Transform parent, Vector3 top, float length) =>
        ObstacleParts.Rod(scene, parent, top, top - new Vector3(0f, length, 0f), 0.07f);
}
