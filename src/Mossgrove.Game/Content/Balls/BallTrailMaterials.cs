using System.Numerics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.Balls;

/// <summary>One trail material per ball id, in the ball's colour; a trail takes its head colour and fades to clear.</summary>
public static class BallTrailMaterials
{
    public static Material[] Create()
    {
        var materials = new Material[BallLooks.All.Count];
        for (var id = 0; id < materials.Length; id++)
        {
            materials[id] = new Material(BallLooks.All[id].Trail with { W = 0.85f }) { Transparent = true, RimStrength = 0f };
        }

        return materials;
    }

    public static void ApplyTo(TrailRenderer trail, Material material)
    {
        trail.StartColor = material.Color;
        trail.EndColor = new Vector4(material.Color.X, material.Color.Y, material.Color.Z, 0f);
    }
}
