using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>Small helpers the world builders share to make plain and drawn objects.</summary>
public static class WorldShapes
{
    public static SceneObject Empty(Scene scene, string name, Transform? parent, Vector3 localPosition)
    {
        var sceneObject = scene.CreateObject(name, parent);
        sceneObject.Transform.LocalPosition = localPosition;
        return sceneObject;
    }

    public static SceneObject Shape(Scene scene, string name, Transform? parent, MeshData mesh, Material material, Vector3 localPosition, Vector3 localScale)
    {
        var shape = Empty(scene, name, parent, localPosition);
        shape.Transform.LocalScale = localScale;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return shape;
    }

    /// <summary>A toon material with an ink outline of <paramref name="outline"/> world units.</summary>
    public static Material Toon(Vector4 color, float outline = 0f, float rim = 0.25f) =>
        new(color) { OutlineWidth = outline, RimStrength = rim };
}
