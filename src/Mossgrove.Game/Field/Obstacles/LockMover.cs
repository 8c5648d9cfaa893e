using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Field.Obstacles;

/// <summary>
/// Two jaws that open apart and close again, each phase lasting lerpTime. Enabling starts
/// half-way through the opening, so the lock is never found shut the moment it appears.
/// </summary>
public sealed class LockMover : Component
{
    private const float CLOSED_HEIGHT = 0.4f;
    private const float OPEN_HEIGHT = 1.7f;

    public SceneObject? topBlock;
    public SceneObject? bottomBlock;
    public float lerpTime = 2f;
    public float currentLerpTime;
    public bool isShow;

    protected override void OnEnable()
    {
        currentLerpTime = 1f;
        isShow = false;
    }

    protected override void Update()
    {
        currentLerpTime = MathF.Min(currentLerpTime + Clock.DeltaTime, lerpTime);
        var eased = MotionCurves.Smootherstep(MotionCurves.Progress(currentLerpTime, lerpTime));
        var opening = isShow ? 1f - eased : eased;
        var height = CLOSED_HEIGHT + (OPEN_HEIGHT - CLOSED_HEIGHT) * opening;
        SetHeight(topBlock, height);
        SetHeight(bottomBlock, -height);
        if (eased >= 1f)
        {
            currentLerpTime = 0f;
            isShow = !isShow;
        }
    }

    private static void SetHeight(SceneObject? block, float height)
    {
        if (block != null)
        {
            block.Transform.LocalPosition = block.Transform.LocalPosition with { Y = height };
        }
    }
}
