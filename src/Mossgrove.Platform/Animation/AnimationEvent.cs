namespace Mossgrove.Platform.Animation;

/// <summary>A named mark at <paramref name="Time"/> seconds into a clip, such as the moment a jump leaves the ground.</summary>
public sealed record AnimationEvent(float Time, string Name, string? Parameter = null);
