using System.Numerics;

namespace Mossgrove.Platform.Animation;

/// <summary>What a track's target showed when a cross-fade began: a vector or colour, or a rotation.</summary>
internal readonly record struct TrackPose(Vector4 Value, Quaternion Rotation);
