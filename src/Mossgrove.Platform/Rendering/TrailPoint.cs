using System.Numerics;

namespace Mossgrove.Platform.Rendering;

/// <summary>A recorded position of a <see cref="TrailRenderer"/> and the game time it was recorded at.</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);
