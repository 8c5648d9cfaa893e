using System.Numerics;

namespace Mossgrove.Platform.Rendering;

/// <summary>Where a camera stands and how it is turned, in world space.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation);
