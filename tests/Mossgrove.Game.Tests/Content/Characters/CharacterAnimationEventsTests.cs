/*
 * Checks that jump and win animations notify a listener placed on the same object as the Animator,
 * and that other animations do not. Each test builds a character, sets a trigger, steps the scene
 * at 60 frames a second and reads what RecordingAnimationListener noted.
 */
using Mossgrove.Game.Content.Characters;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Content.Characters;

public class CharacterAnimationEventsTests
{
    private const float FRAME = 1f / 60f;

    private readonly Scene _scene = new();

    [Theory]
    [InlineData(CharacterModel.MAN, CharacterAnimations.JUMP, 1, 0)]
    [InlineData(CharacterModel.PANDA, CharacterAnimations.WIN1, 0, 1)]
    [InlineData(CharacterModel.STICKMAN, CharacterAnimations.WIN2, 0, 1)]
    [InlineData(CharacterModel.RED_BOY, CharacterAnimations.HIT, 0, 0)]
    [InlineData(CharacterModel.GIRL, CharacterAnimations.DRIBBLING1, 0, 0)]
    public void Trigger_TellsTheListenerOncePerPlay(CharacterModel model, string trigger, int jumps, int wins)
    {
        var root = CharacterBuilder.Build(_scene, model);
        var listener = root.AddComponent<RecordingAnimationListener>();
        var animator = root.GetComponent<Animator>()!;

        // The second play shows that the event fires again, and the counters run on, so a jump
        // must read 1 and then 2.
        for (var play = 1; play <= 2; play++)
        {
            animator.SetTrigger(trigger);
            // Four seconds let the first play end, so the next trigger starts a new one.
            Step(240);

            Assert.Equal(jumps * play, listener.Jumps);
            Assert.Equal(wins * play, listener.Wins);
        }
    }

    [Fact]
    public void WinEvent_ComesWhileTheWinStateIsCurrent_SoTheListenerCanReadItsLength()
    {
        var root = CharacterBuilder.Build(_scene, CharacterModel.GIRL);
        var listener = root.AddComponent<RecordingAnimationListener>();
        root.GetComponent<Animator>()!.SetTrigger(CharacterAnimations.WIN2);
        // The win event has to arrive within these five frames, near the start of the clip.
        Step(5);

        Assert.Equal(CharacterAnimations.WIN2, listener.StateAtWin);
    }

    [Fact]
    public void Events_AreIgnored_WithoutAListener_AndPlayGoesOn()
    {
        var animator = CharacterBuilder.Build(_scene, CharacterModel.GIRL).GetComponent<Animator>()!;
        animator.SetTrigger(CharacterAnimations.JUMP);
        Step(2);
        Assert.Equal(CharacterAnimations.JUMP, animator.GetCurrentStateInfo().Name);

        // Two more seconds suffice for the jump to end, so the unheard event did not stall the
        // state machine.
        Step(120);

        Assert.Equal(CharacterAnimations.IDLE, animator.GetCurrentStateInfo().Name);
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _scene.Step(FRAME);
        }
    }
}
