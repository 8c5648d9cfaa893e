/*
 * Exercises the effects and helper objects of the world one builder at a time, without building
 * the whole world. The constructor registers a physics world first, and each test then builds the
 * piece it needs into the shared scene. Streaks are compared level by level, confetti is shown
 * twice, the aim collider is hit by a ray, and the floor is stepped for one frame behind a moved
 * target.
 */
using System.Numerics;
using Mossgrove.Game.Content.World;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Tests.Content.World;

public class WorldEffectsTests
{
    private readonly Scene _scene = new();

    public WorldEffectsTests() => _scene.AddSystem(new PhysicsWorld());

    [Theory]
    [InlineData("board/kolco/RingEffects")]
    [InlineData("TrailEffects")]
    public void StreakEffects_EachLevel_EmitsMoreThanTheOneBefore(string path)
    {
        var owner = path.StartsWith("board") ? RingAssemblyBuilder.Build(_scene) : BallBuilder.Build(_scene);
        var holder = owner.Transform.Find(path)!;

        // Starts below zero so that a first level which emits nothing, with strength 0, still
        // passes.
        var previous = -1f;
        for (var level = 0; level < holder.ChildCount; level++)
        {
            var strength = 0f;
            foreach (var emitter in holder.GetChild(level).SceneObject.GetComponentsInChildren<ParticleEmitter>(true))
            {
                // Rate times size for emitters and width times lifetime for trails give one rough
                // figure per level. Inactive children are included, because levels may be hidden
                // when built.
                strength += emitter.Rate * emitter.StartSize;
            }

            foreach (var trail in holder.GetChild(level).SceneObject.GetComponentsInChildren<TrailRenderer>(true))
            {
                strength += trail.StartWidth * trail.Lifetime;
            }

            Assert.True(strength > previous, $"level {level} is not stronger than level {level - 1}");
            previous = strength;
        }
    }

    [Fact]
    public void ConfettiBlast_EachShowing_BurstsAfresh()
    {
        var blast = ConfettiBuilder.BuildBlast(_scene, null, Vector3.Zero);
        var emitter = blast.GetComponentInChildren<ParticleEmitter>(true)!;

        blast.SetActive(true);
        // Read without a scene step, so the burst has to happen on activation itself.
        var first = emitter.AliveCount;
        blast.SetActive(false);
        blast.SetActive(true);

        // Rules out a pass with zero particles both times. The equal count then shows that hiding
        // cleared the first burst, since leftovers would add to the second.
        Assert.True(first > 0);
        Assert.Equal(first, emitter.AliveCount);
    }

    [Fact]
    public void AimCollider_RayAlongTheFieldFromInFrontOfTheRing_MeetsTheTrajectoryBoardLayer()
    {
        var ring = RingAssemblyBuilder.Build(_scene);
        ring.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        var world = _scene.GetSystem<PhysicsWorld>()!;
        var hoop = ring.Transform.Find("board/kolco")!.Position;

        // The ray starts 1.5 before the hoop and is 2 long, so it ends 0.5 beyond the centre. The
        // aim collider is a trigger, hence hitTriggers. The second ray runs 2 units lower and must
        // pass beneath it.
        var hit = world.Raycast(hoop - new Vector3(1.5f, 0f, 0f), Vector3.UnitX, 2f, Layers.Mask("TrajecctoryBoard"), out _, hitTriggers: true);
        var miss = world.Raycast(hoop - new Vector3(1.5f, 2f, 0f), Vector3.UnitX, 2f, Layers.Mask("TrajecctoryBoard"), out _, hitTriggers: true);

        Assert.True(hit);
        Assert.False(miss);
    }

    [Fact]
    public void GroundFollower_KeepsItsHeightUnderTheTarget()
    {
        var floor = FloorBuilder.Build(_scene);
        var target = _scene.CreateObject("Player");
        target.Transform.Position = new Vector3(12f, 3f, -4f);
        floor.GetComponent<GroundFollower>()!.Target = target.Transform;

        _scene.Step(1f / 60f);

        // X and Z come from the target, while Y stays at the floor's own 0 instead of the target's
        // 3.
        Assert.Equal(new Vector3(12f, 0f, -4f), floor.Transform.Position);
    }
}
