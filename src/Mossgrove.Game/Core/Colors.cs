using System.Numerics;

namespace Mossgrove.Game.Core;

/// <summary>A palette of colours, one per league, from which the backdrop and the platforms pick.</summary>
public sealed class Colors
{
    public Colors(params Vector4[] colors) => this.colors = new List<Vector4>(colors);

    public readonly List<Vector4> colors;
}
