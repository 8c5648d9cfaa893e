using System.Numerics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.Obstacles;

/// <summary>Bright toon looks of the obstacles: a body colour per figure, metal for hubs and rods.</summary>
public static class ObstaclePalette
{
    public static readonly Vector4 Coral = Rgb(0xFF6B5B);
    public static readonly Vector4 Sun = Rgb(0xFFC93C);
    public static readonly Vector4 Mint = Rgb(0x3DDC97);
    public static readonly Vector4 Sky = Rgb(0x4DA8FF);
    public static readonly Vector4 Violet = Rgb(0x9B6BFF);
    public static readonly Vector4 Pink = Rgb(0xFF6FB5);
    public static readonly Vector4 Orange = Rgb(0xFF8A3D);
    public static readonly Vector4 Teal = Rgb(0x22C3C9);
    public static readonly Vector4 Steel = Rgb(0xAEB8C8);
    public static readonly Vector4 Glass = new(0.65f, 0.9f, 1f, 0.42f);

    private const float OUTLINE = 0.025f;

    public static Material Body(Vector4 color) => new(color) { OutlineWidth = OUTLINE, RimStrength = 0.3f };

    /// <summary>Polished metal: a pale body with a strong rim light.</summary>
    public static Material Metal() => new(Steel) { OutlineWidth = OUTLINE, RimStrength = 0.75f, ToonSoftness = 0.02f };

    public static Material Clear() => new(Glass) { Transparent = true, RimStrength = 0.6f };

    private static Vector4 Rgb(int hex) => new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, 1f);
}
