/*
 * Start looks up the animator on the blocker child and arms a timer, which Update feeds with frame
 * time and turns into a jump trigger whenever it reports an event. Without an animator the timer
 * still runs but nothing is triggered.
 */
using Mossgrove.Game.Core;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Field.Obstacles;

/// <summary>The defender: jumps to block every WaitTime seconds of game time.</summary>
public sealed class BasketballplayerObstacle : Component
{
    public const string BLOCKER_NAME = "Blocker";
    public const string JUMP_BLOCK_TRIGGER = "JumpBlock";

    public float WaitTime = 2f;

    private Animator? _anim;
    private readonly GameTimer _jumpDelay = new();

    protected override void Start()
    {
        _anim = Transform.Find(BLOCKER_NAME)?.SceneObject.GetComponent<Animator>();
        if (_anim == null)
        {
            Log.Warning($"Defender {Name} has no animated \"{BLOCKER_NAME}\" child; it will not jump");
        }

        // WaitTime is read only here, so changing it after Start leaves the interval as it was.
        _jumpDelay.MaxTime = WaitTime;
        _jumpDelay.Active = true;
    }

    protected override void Update()
    {
        if (_jumpDelay.CheckTimeEvent(Clock.DeltaTime))
        {
            _anim?.SetTrigger(JUMP_BLOCK_TRIGGER);
        }
    }
}
