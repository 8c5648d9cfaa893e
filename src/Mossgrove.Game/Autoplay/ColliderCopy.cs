using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Autoplay;

/// <summary>Puts a collider of the same shape, size, surface and kind as another on an object of the sandbox.</summary>
public static class ColliderCopy
{
    /// <returns>the copy, or null for a kind of collider the sandbox does not know</returns>
    public static Collider? Onto(SceneObject target, Collider source)
    {
        Collider? copy = source switch
        {
            BoxCollider box => new BoxCollider { Size = box.Size },
            SphereCollider sphere => new SphereCollider { Radius = sphere.Radius },
            CapsuleCollider capsule => new CapsuleCollider { Radius = capsule.Radius, Height = capsule.Height, Direction = capsule.Direction },
            CylinderCollider cylinder => new CylinderCollider { Radius = cylinder.Radius, Height = cylinder.Height },
            MeshCollider mesh => Triangles(mesh),
            _ => null,
        };
        if (copy == null)
        {
            return null;
        }

        copy.Center = source.Center;
        copy.Material = source.Material;
        copy.IsTrigger = source.IsTrigger;
        return target.AddComponent(copy);
    }

    /// <summary>Whether <paramref name="copy"/> still has the shape, size, surface and kind of <paramref name="source"/>; a mesh is always copied afresh.</summary>
    public static bool Matches(Collider copy, Collider source) =>
        copy.Center == source.Center && ReferenceEquals(copy.Material, source.Material) && copy.IsTrigger == source.IsTrigger
        && (copy, source) switch
        {
            (BoxCollider a, BoxCollider b) => a.Size == b.Size,
            (SphereCollider a, SphereCollider b) => a.Radius == b.Radius,
            (CapsuleCollider a, CapsuleCollider b) => a.Radius == b.Radius && a.Height == b.Height && a.Direction == b.Direction,
            (CylinderCollider a, CylinderCollider b) => a.Radius == b.Radius && a.Height == b.Height,
            _ => false,
        };

    private static MeshCollider Triangles(MeshCollider source)
    {
        var copy = new MeshCollider();
        copy.SetTriangles([.. source.Vertices], [.. source.Indices]);
        return copy;
    }
}
