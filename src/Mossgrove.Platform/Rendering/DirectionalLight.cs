using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Rendering;

/// <summary>A sun: light travels along its transform's forward axis. The one the scene view chose, else the scene's first active one, lights every toon material.</summary>
public sealed class DirectionalLight : Component
{
    public Vector3 Color { get; set; } = Vector3.One;

    public float Intensity { get; set; } = 1f;

    /// <summary>Light that reaches every surface, lit side or not.</summary>
    public Vector3 Ambient { get; set; } = new(0.18f, 0.18f, 0.22f);

    public Vector3 Direction => Vector3.Normalize(Transform.Forward);
}
