using System.Numerics;

namespace Mossgrove.Game.Content.Characters;

/// <summary>How one figure looks: its colours, hair, jersey number and build.</summary>
public sealed record FigureStyle
{
    public required string Name { get; init; }

    /// <summary>Uniform size of the whole figure; 1 is about 2.2 units tall.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Thickness of the limbs and torso; the stickman is thin.</summary>
    public float Build { get; init; } = 1f;

    /// <summary>Size of the head against the body; bigger heads read younger and cuter.</summary>
    public float HeadScale { get; init; } = 1f;

    public required Vector4 Skin { get; init; }

    /// <summary>Arms and legs; the panda's are black fur, everyone else's are skin.</summary>
    public Vector4? Limbs { get; init; }

    public required Vector4 Jersey { get; init; }

    public required Vector4 Trim { get; init; }

    public required Vector4 Shorts { get; init; }

    public required Vector4 Shoes { get; init; }

    public required Vector4 Hair { get; init; }

    public HairStyle HairStyle { get; init; }

    /// <summary>The number on the jersey; negative for none.</summary>
    public int Number { get; init; } = -1;

    public Vector4 Eyes { get; init; } = new(0.1f, 0.08f, 0.14f, 1f);

    public bool Freckles { get; init; }

    public Vector4 LimbColor => Limbs ?? Skin;
}
