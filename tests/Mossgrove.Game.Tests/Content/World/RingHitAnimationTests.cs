/*
 * Fires the hit trigger on the rim model's animator and samples its height twice: after 6 frames
 * (0.1 seconds), when it must be below 0.9, and a second later, when it must be back at 1.
 */
using Mossgrove.Game.Content.World;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Content.World;

public class RingHitAnimationTests
{
    [Fact]
    public void GotHit_SquashesTheRimModel_ThenItRestsAtItsOwnSize()
    {
        var scene = new Scene();
        var model = RingAssemblyBuilder.Build(scene).Transform.Find("board/kolco/RingModel")!;
        var animator = model.SceneObject.GetComponent<Animator>()!;
        scene.Step(1f / 60f);

        animator.SetTrigger(RingHitAnimation.GOT_HIT);
        for (var i = 0; i < 6; i++)
        {
            scene.Step(1f / 60f);
        }

        var squashed = model.LocalScale.Y;
        for (var i = 0; i < 60; i++)
        {
            scene.Step(1f / 60f);
        }

        Assert.True(squashed < 0.9f);
        Assert.Equal(1f, model.LocalScale.Y, 3);
    }
}
