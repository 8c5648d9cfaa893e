using System.Numerics;

namespace Mossgrove.Platform.Physics;

/// <summary>
/// One touching or overlapping pair in a step; <see cref="A"/> has the lower id and <see cref="Normal"/> points
/// from A to B. The shape ids, lower first, name the pair of Jitter shapes it was seen through.
/// </summary>
internal readonly record struct ContactRecord(long Key, Collider A, Collider B, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity, bool IsTrigger,
    ulong FirstShape, ulong SecondShape)
{
    public static long KeyOf(int lowerId, int higherId) => ((long)lowerId << 32) | (uint)higherId;
}
