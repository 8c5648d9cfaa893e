/*
 * Checks that the obstacle fires the jump trigger on its blocker's animator at a steady interval,
 * and that a missing blocker only causes a warning. The blocker is a child object found by name,
 * so it must exist before the obstacle's first step. A small animator controller built here turns
 * the trigger into a state that the test can observe.
 */
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Field.Obstacles;

public class BasketballplayerObstacleTests
{
    [Fact]
    public void Update_TriggersJumpBlockEveryTwoSeconds()
    {
        var scene = new Scene();
        var defender = scene.CreateObject("Defender");
        var blocker = scene.CreateObject(BasketballplayerObstacle.BLOCKER_NAME, defender.Transform);
        var animator = blocker.AddComponent<Animator>();
        animator.Controller = JumpController();
        defender.AddComponent<BasketballplayerObstacle>();

        var jumps = new List<float>();
        var wasJumping = false;
        // 390 frames make 6.5 seconds, enough for jumps near 2, 4 and 6 seconds but not for one
        // near 8.
        for (var frame = 1; frame <= 6 * 60 + 30; frame++)
        {
            scene.Step(Frames.DT);
            var jumping = animator.GetCurrentStateInfo().IsName("JumpBlock");
            // The jump state lasts for many frames, so only the frame that enters it is counted.
            if (jumping && !wasJumping)
            {
                jumps.Add(frame * Frames.DT);
            }

            wasJumping = jumping;
        }

        // The timer drops what a frame overshoots and the animator sees the trigger a frame later.
        Assert.Equal(3, jumps.Count);
        Assert.InRange(jumps[0], 2f, 2f + 3f * Frames.DT);
        Assert.InRange(jumps[1] - jumps[0], 2f - Frames.DT, 2f + 2f * Frames.DT);
        Assert.InRange(jumps[2] - jumps[1], 2f - Frames.DT, 2f + 2f * Frames.DT);
    }

    [Fact]
    public void Start_WarnsAndCarriesOn_WithoutABlocker()
    {
        using var log = new LogCapture();
        var scene = new Scene();
        scene.CreateObject("Defender").AddComponent<BasketballplayerObstacle>();

        // Runs past the two-second mark, so the moment when a jump would be triggered is also
        // passed without a blocker.
        Frames.Run(scene, 3f);

        Assert.True(log.Contains(LogLevel.Warning, "Blocker"));
    }

    private static AnimatorController JumpController()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", new AnimationClip("Idle", isLooping: true) { Length = 1f });
        controller.AddState("JumpBlock", new AnimationClip("JumpBlock") { Length = 0.5f });
        controller.AddParameter(BasketballplayerObstacle.JUMP_BLOCK_TRIGGER, AnimatorParameterType.Trigger);
        // The trigger may interrupt any state, so a jump doesn't depend on the animator being in
        // Idle.
        controller.AddAnyStateTransition("JumpBlock").When(BasketballplayerObstacle.JUMP_BLOCK_TRIGGER);
        // An exit time of 1 plays the whole half-second clip before returning to Idle. The state
        // is thus left well before the next trigger, and each jump shows up as a new entry.
        controller.AddTransition("JumpBlock", "Idle").WithExitTime(1f);
        return controller;
    }
}
