/*
 * Moves its object from a stored start to a stored target over the set duration. SetTargetPos
 * records both ends, Activate starts the clock, and Update places the object each frame until it
 * arrives and the flight switches itself off.
 */
using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Core;

/// <summary>Flies a free gem away along an accelerating path, then hides it if asked.</summary>
public sealed class BonusGemAnimation : Component
{
    private const float ARRIVED_DISTANCE = 1e-5f;

    public float duration = 1f;
    public Vector3 origPos;
    public Vector3 targetPos;
    public float timeElapsed;
    public bool active;
    public bool deactivateOnCompletion;

    /// <summary>
    /// Takes the current position as the start, so call it once the gem stands where the flight
    /// should begin.
    /// </summary>
    public void SetTargetPos(Vector3 target)
    {
        targetPos = target;
        origPos = Transform.Position;
    }

    public void Activate(bool deactivateOnCompletion)
    {
        this.deactivateOnCompletion = deactivateOnCompletion;
        active = true;
        timeElapsed = 0f;
    }

    protected override void Update()
    {
        if (!active)
        {
            return;
        }

        timeElapsed += Clock.DeltaTime;
        var share = timeElapsed / duration;
        // Squaring gives the slow start: at half the duration the gem has covered a quarter of the
        // way.
        var u = Math.Clamp(share * share, 0f, 1f);
        Transform.Position = origPos + (targetPos - origPos) * u;
        if (Vector3.Distance(Transform.Position, targetPos) > ARRIVED_DISTANCE)
        {
            return;
        }

        active = false;
        if (deactivateOnCompletion)
        {
            SceneObject.SetActive(false);
        }
    }
}
