/*
 * Each frame advances a clamped clock, eases it into a share and hands that to the subclass
 * through Apply, turning round at either end.
 */
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Field.Obstacles;

/// <summary>Runs a share s from 0 to 1 and back with smootherstep, each way taking lerpTime.</summary>
public abstract class PingPongObstacle : Component
{
    public float lerpTime;
    public float currentLerpTime;
    public bool isLeft;

    protected override void Update()
    {
        currentLerpTime = MathF.Min(currentLerpTime + Clock.DeltaTime, lerpTime);
        var eased = MotionCurves.Smootherstep(MotionCurves.Progress(currentLerpTime, lerpTime));
        var share = isLeft ? 1f - eased : eased;
        Apply(share);
        // The clamp makes progress exactly 1, so the end is met exactly.
        if (isLeft ? share <= 0f : share >= 1f)
        {
            currentLerpTime = 0f;
            isLeft = !isLeft;
        }
    }

    protected abstract void Apply(float share);
}
