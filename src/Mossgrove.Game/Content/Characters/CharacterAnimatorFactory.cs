using Mossgrove.Platform.Animation;

namespace Mossgrove.Game.Content.Characters;

/// <summary>
/// The character's state machine: idle and the held "Prepare" wind-up, and one-shot states
/// entered from anywhere by the trigger of their name that return to idle when they end
/// (the dunk holds its last frame instead).
/// </summary>
public static class CharacterAnimatorFactory
{
    private const float FADE = 0.15f;

    public static AnimatorController Create(IReadOnlyList<string> figures)
    {
        var controller = new AnimatorController();
        controller.AddState(CharacterAnimations.IDLE, CharacterClips.Idle(figures));
        controller.AddState(CharacterAnimations.PREPARE, CharacterClips.Prepare(figures));
        controller.AddState(CharacterAnimations.JUMP, CharacterClips.Jump(figures));
        controller.AddState(CharacterAnimations.WIN1, CharacterClips.Win1(figures));
        controller.AddState(CharacterAnimations.WIN2, CharacterClips.Win2(figures));
        controller.AddState(CharacterAnimations.HIT, CharacterClips.Hit(figures));
        controller.AddState(CharacterAnimations.DRIBBLING1, CharacterClips.Dribbling1(figures));
        controller.AddState(CharacterAnimations.DRIBBLING2, CharacterClips.Dribbling2(figures));
        controller.AddState(CharacterAnimations.DRIBBLING3, CharacterClips.Dribbling3(figures));
        controller.AddState(CharacterAnimations.JUMP_DUNK, CharacterClips.JumpDunk(figures));

        controller.AddParameter(CharacterAnimations.PREPARE, AnimatorParameterType.Bool);
        controller.AddParameter(CharacterAnimations.TO_IDLE, AnimatorParameterType.Trigger);
        controller.AddParameter(CharacterAnimations.SPEED, AnimatorParameterType.Float, 1f);
        foreach (var oneShot in CharacterAnimations.OneShots)
        {
            controller.AddParameter(oneShot, AnimatorParameterType.Trigger);
            controller.AddAnyStateTransition(oneShot).When(oneShot).AllowTransitionToSelf().WithDuration(FADE);
            if (oneShot != CharacterAnimations.JUMP_DUNK)
            {
                controller.AddTransition(oneShot, CharacterAnimations.IDLE).WithExitTime(1f).WithDuration(FADE);
            }
        }

        // Restarting idle consumes the trigger even when already idle, so a stale one cannot cut a later wind-up short.
        controller.AddAnyStateTransition(CharacterAnimations.IDLE).When(CharacterAnimations.TO_IDLE).AllowTransitionToSelf().WithDuration(FADE);
        AddWindUpFrom(controller, CharacterAnimations.IDLE);
        AddWindUpFrom(controller, CharacterAnimations.DRIBBLING1);
        AddWindUpFrom(controller, CharacterAnimations.DRIBBLING2);
        AddWindUpFrom(controller, CharacterAnimations.DRIBBLING3);
        controller.AddTransition(CharacterAnimations.PREPARE, CharacterAnimations.IDLE).When(CharacterAnimations.PREPARE, AnimatorConditionMode.IfNot).WithDuration(FADE);
        return controller;
    }

    private static void AddWindUpFrom(AnimatorController controller, string state) =>
        controller.AddTransition(state, CharacterAnimations.PREPARE).When(CharacterAnimations.PREPARE).WithDuration(FADE);
}
