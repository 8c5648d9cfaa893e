using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>The board's two materials: the face first, the frame and target square second; the last field swaps them.</summary>
public static class BoardMaterials
{
    public static Material[] Create() =>
    new[]
    {
        WorldShapes.Toon(WorldPalette.BoardFace, 0.02f, 0.1f),
        WorldShapes.Toon(WorldPalette.BoardFrame, 0.02f),
    };
}
