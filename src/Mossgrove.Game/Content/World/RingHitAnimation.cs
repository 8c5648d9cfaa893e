/*
 * Builds a two-state animator that scales the rim model: Idle holds it at size 1, and GotHit plays
 * the squash once and falls back to Idle. AddTo gives a model its own Animator, while the
 * controller is created once and shared by them.
 */
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Game.Content.World;

/// <summary>The hoop model's animator: the trigger "GotHit" plays a short squash and wobble of the rim, then it rests at its own size.</summary>
public static class RingHitAnimation
{
    public const string GOT_HIT = "GotHit";

    public const string IDLE = "Idle";

    public const float LENGTH = 0.3f;

    private static readonly AnimatorController _controller = CreateController();

    public static Animator AddTo(SceneObject ringModel)
    {
        var animator = ringModel.AddComponent<Animator>();
        animator.Controller = _controller;
        return animator;
    }

    private static AnimatorController CreateController()
    {
        // Used for both x and z, against the height curve: at 0.08 the rim is 7 percent wider and
        // 0.55 as tall, at 0.18 slightly narrower and 1.25 as tall. Both curves end at 1, matching
        // Idle, so the return shows no jump.
        var across = AnimationCurve.Polyline((0f, 1f), (0.08f, 1.07f), (0.18f, 0.97f), (LENGTH, 1f));
        var height = AnimationCurve.Polyline((0f, 1f), (0.08f, 0.55f), (0.18f, 1.25f), (LENGTH, 1f));
        var clip = new AnimationClip(GOT_HIT).Add(new TransformTrack("", TransformProperty.LocalScale, across, height, across));
        var controller = new AnimatorController { DefaultState = IDLE };
        controller.AddParameter(GOT_HIT, AnimatorParameterType.Trigger);
        var rest = AnimationCurve.Constant(1f);
        controller.AddState(IDLE, new AnimationClip(IDLE, isLooping: true).Add(new TransformTrack("", TransformProperty.LocalScale, rest, rest, rest)));
        controller.AddState(GOT_HIT, clip);
        // A second hit during the wobble restarts it instead of being held off until Idle.
        controller.AddAnyStateTransition(GOT_HIT).When(GOT_HIT).AllowTransitionToSelf();
        controller.AddTransition(GOT_HIT, IDLE).WithExitTime(1f);
        return controller;
    }
}
