using System.Numerics;

namespace Mossgrove.Game.Content.Balls;

/// <summary>How one ball looks and the colour of its trail.</summary>
public sealed record BallLook(string Name, Vector4 Body, Vector4 Accent, BallPattern Pattern, Vector4 Trail)
{
    /// <summary>A glowing ball keeps its colour on the shadowed side.</summary>
    public bool Glows { get; init; }

    /// <summary>Further accent colours, for balls whose bands differ.</summary>
    public Vector4[] Extra { get; init; } = Array.Empty<Vector4>();
}
