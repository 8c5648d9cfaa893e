using System.Numerics;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// Surface look for the two-tone toon shader: named colours (RGBA, 0..1), an optional texture,
/// transparency and an ink outline. "_Color" tints the surface; the lit side is multiplied by
/// "_LightColor", the side turned from the light by "_ShadowColor".
/// </summary>
public sealed class Material
{
    public const string COLOR = "_Color";
    public const string LIGHT_COLOR = "_LightColor";
    public const string SHADOW_COLOR = "_ShadowColor";

    public static readonly Vector4 DefaultShadowColor = new(0.62f, 0.64f, 0.82f, 1f);

    private readonly Dictionary<string, Vector4> _colors = new(StringComparer.Ordinal);
    private Vector4 _color;

    public Material(Vector4 color)
    {
        SetColor(COLOR, color);
        SetColor(LIGHT_COLOR, Vector4.One);
        SetColor(SHADOW_COLOR, DefaultShadowColor);
    }

    // The three colours every draw reads are kept beside the map, so drawing looks up no names.
    public Vector4 Color
    {
        get => _color;
        set => SetColor(COLOR, value);
    }

    public Vector4 LightColor { get; private set; }

    public Vector4 ShadowColor { get; private set; }

    public Texture? Texture { get; set; }

    /// <summary>Blended over what is behind it and drawn after the opaque objects, far to near.</summary>
    public bool Transparent { get; set; }

    /// <summary>Width of the ink outline in world units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Vector4 OutlineColor { get; set; } = new(0.12f, 0.1f, 0.18f, 1f);

    /// <summary>Strength of the bright rim on the lit edge, 0 for none.</summary>
    public float RimStrength { get; set; } = 0.25f;

    /// <summary>Half-width of the soft step between the shadow and lit tones, in units of N·L.</summary>
    public float ToonSoftness { get; set; } = 0.06f;

    /// <summary>Whether a mesh drawn with this material looks exactly as drawn with <paramref name="other"/>, which lets the two share a draw.</summary>
    internal bool DrawsLike(Material other) =>
        ReferenceEquals(this, other)
        || (Texture == other.Texture && Transparent == other.Transparent && _color == other._color
            && LightColor == other.LightColor && ShadowColor == other.ShadowColor
            && OutlineWidth == other.OutlineWidth && OutlineColor == other.OutlineColor
            && RimStrength == other.RimStrength && ToonSoftness == other.ToonSoftness);

    public bool HasColor(string name) => _colors.ContainsKey(name);

    /// <summary>The named colour, or white when it was never set.</summary>
    public Vector4 GetColor(string name) => _colors.TryGetValue(name, out var color) ? color : Vector4.One;

    public void SetColor(string name, Vector4 color)
    {
        _colors[name] = color;
        switch (name)
        {
            case COLOR:
                _color = color;
                break;
            case LIGHT_COLOR:
                LightColor = color;
                break;
            case SHADOW_COLOR:
                ShadowColor = color;
                break;
        }
    }

    public Material Clone()
    {
        var copy = new Material(Color)
        {
            Texture = Texture,
            Transparent = Transparent,
            OutlineWidth = OutlineWidth,
            OutlineColor = OutlineColor,
            RimStrength = RimStrength,
            ToonSoftness = ToonSoftness,
        };
        foreach (var (name, color) in _colors)
        {
            copy.SetColor(name, color);
        }

        return copy;
    }
}
