using System.Numerics;

namespace Mossgrove.Game.Content.Characters;

/// <summary>Colours written the way an artist gives them, as 0xRRGGBB.</summary>
public static class ToonColor
{
    public static Vector4 FromHex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
