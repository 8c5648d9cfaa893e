using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's transform, while the object is active and the component enabled.</summary>
public sealed class MeshRenderer : Component
{
    public MeshData? Mesh { get; set; }

    public Material? Material { get; set; }

    public bool Visible { get; set; } = true;

    public bool CanDraw => Visible && Mesh != null && Material != null && IsActiveAndEnabled;
}
