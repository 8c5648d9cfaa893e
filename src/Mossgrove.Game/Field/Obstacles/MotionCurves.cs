namespace Mossgrove.Game.Field.Obstacles;

/// <summary>The eases of the obstacle and ring movers, with t in [0, 1].</summary>
public static class MotionCurves
{
    /// <summary>Smootherstep: starts and ends at rest.</summary>
    public static float Smootherstep(float t) => t * t * t * (t * (6f * t - 15f) + 10f);

    /// <summary>The ring's curve: t squared, not cubed, so it reaches 1 already at t = 0.5 and arrives moving.</summary>
    public static float RingCurve(float t) => t * t * (t * (6f * t - 15f) + 10f);

    /// <summary>Elapsed over duration, with a non-positive duration counting as already arrived.</summary>
    public static float Progress(float elapsed, float duration) => duration > 0f ? elapsed / duration : 1f;
}
