/*
 * Awake records the rest position and limits the settings, each enable restarts from startOffset,
 * and Update moves the offset and reverses it at the limits. Positions are computed from
 * defaultPos, so errors don't build up in the transform.
 */
using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Field.Obstacles;

/// <summary>Moves back and forth along a direction, up to range either side of where it was built.</summary>
public sealed class RangeMovementObstacle : Component
{
    public float speed;
    public float range;
    public float startOffset;
    public Vector3 moveDirection = new(-1f, 0f, 0f);
    public Vector3 defaultPos;
    public float offset;
    public float additionSign = 1f;

    protected override void Awake()
    {
        defaultPos = Transform.LocalPosition;
        range = MathF.Max(range, 0f);
        // With range 2, a startOffset of -5 becomes -2.
        if (MathF.Abs(startOffset) > range)
        {
            startOffset = MathF.Sign(startOffset) * range;
        }
    }

    protected override void OnEnable()
    {
        Transform.LocalPosition = defaultPos + moveDirection * startOffset;
        offset = startOffset;
        additionSign = 1f;
    }

    protected override void Update()
    {
        offset += additionSign * speed * Clock.DeltaTime;
        if (MathF.Abs(offset) > range)
        {
            // Overshoot is cut off, not reflected: with range 2, an offset of 2.1 becomes 2 and
            // heads back.
            offset = MathF.Sign(offset) * range;
            additionSign = -additionSign;
        }

        Transform.LocalPosition = defaultPos + moveDirection * offset;
    }
}
