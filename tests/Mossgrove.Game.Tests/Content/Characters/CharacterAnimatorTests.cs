/*
 * Exercises the state machine and clips that drive a built character: which state follows a
 * trigger or flag, how the speed parameter scales time, and where the wind-up puts the held ball.
 * Most tests share the girl built in the constructor and move time on only through Step, since a
 * trigger or flag shows in the current state only after the scene has stepped. The two tests of
 * the ball's place in the wind-up build scenes of their own, because they need other models or a
 * parent object.
 */
using System.Numerics;
using Mossgrove.Game.Content.Balls;
using Mossgrove.Game.Content.Characters;
using Mossgrove.Game.Core;
using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Tests.Content.Characters;

public class CharacterAnimatorTests
{
    private const float FRAME = 1f / 60f;

    private readonly Scene _scene = new();
    private readonly SceneObject _model;
    private readonly Animator _animator;

    public CharacterAnimatorTests()
    {
        _model = CharacterBuilder.Build(_scene, CharacterModel.GIRL);
        _animator = _model.GetComponent<Animator>()!;
        // Lets the animator settle into idle, so each test starts from a running state.
        Step(2);
    }

    [Fact]
    public void Animator_StartsIdle_WithSpeedOne()
    {
        Assert.Equal(CharacterAnimations.IDLE, _animator.GetCurrentStateInfo().Name);
        Assert.Equal(1f, _animator.GetFloat(CharacterAnimations.SPEED));
    }

    [Theory]
    [InlineData(CharacterAnimations.JUMP)]
    [InlineData(CharacterAnimations.WIN1)]
    [InlineData(CharacterAnimations.WIN2)]
    [InlineData(CharacterAnimations.HIT)]
    [InlineData(CharacterAnimations.DRIBBLING1)]
    [InlineData(CharacterAnimations.DRIBBLING2)]
    [InlineData(CharacterAnimations.DRIBBLING3)]
    public void Trigger_PlaysItsStateThenReturnsToIdle_ForEachOneShot(string trigger)
    {
        _animator.SetTrigger(trigger);
        Step(2);
        var info = _animator.GetCurrentStateInfo();
        Assert.Equal(trigger, info.Name);

        // The frame count comes from the clip's own length, so a retimed clip needs no change
        // here. A clip of one second gives about 60 frames, and the 20 on top cover the truncation
        // and the way back to idle.
        Step((int)(info.Length / FRAME) + 20);

        Assert.Equal(CharacterAnimations.IDLE, _animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void JumpDunk_HoldsItsLastFrame_InsteadOfReturningToIdle()
    {
        _animator.SetTrigger(CharacterAnimations.JUMP_DUNK);
        Step(200);

        var info = _animator.GetCurrentStateInfo();
        Assert.Equal(CharacterAnimations.JUMP_DUNK, info.Name);
        // A normalized time of 1 is the clip's end, so the state has played out and is still
        // current.
        Assert.True(info.NormalizedTime >= 1f);
    }

    [Fact]
    public void Prepare_HoldsTheWindUpWhileSet_AndClearingItReturnsToIdle()
    {
        _animator.SetBool(CharacterAnimations.PREPARE, true);
        Step(120);
        Assert.Equal(CharacterAnimations.PREPARE, _animator.GetCurrentStateInfo().Name);

        _animator.SetBool(CharacterAnimations.PREPARE, false);
        Step(2);
        Assert.Equal(CharacterAnimations.IDLE, _animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void ToIdle_LeavesTheWindUp_AndAStaleOneDoesNotCutTheNextWindUpShort()
    {
        // The trigger is set while already idle, where it has nothing to leave. Were it kept
        // pending, it would end the wind-up that starts next.
        _animator.SetTrigger(CharacterAnimations.TO_IDLE);
        Step(2);
        _animator.SetBool(CharacterAnimations.PREPARE, true);
        Step(10);

        Assert.Equal(CharacterAnimations.PREPARE, _animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void Prepare_InterruptsDribbling()
    {
        _animator.SetTrigger(CharacterAnimations.DRIBBLING2);
        Step(10);
        _animator.SetBool(CharacterAnimations.PREPARE, true);
        Step(2);

        Assert.Equal(CharacterAnimations.PREPARE, _animator.GetCurrentStateInfo().Name);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void SpeedParameter_ScalesPlayback_BackwardsWhenNegative(float speed)
    {
        // Starting at 0.9 leaves room to run backwards: at speed -0.5 the 30 frames take off a
        // quarter of a second.
        _animator.Play(CharacterAnimations.JUMP_DUNK, 0.9f);
        Step(1);
        _animator.SetFloat(CharacterAnimations.SPEED, speed);
        // The new speed has to be in force before the first reading, or frames at the old speed
        // would blur the difference.
        Step(2);
        var before = _animator.GetCurrentStateInfo().NormalizedTime;
        Step(30);
        var after = _animator.GetCurrentStateInfo();

        Assert.Equal(CharacterAnimations.JUMP_DUNK, after.Name);
        // Normalized time counts clip lengths, so the half second of 30 frames is scaled by the
        // speed and divided by the length. At speed 0 the difference must be 0.
        Assert.Equal(30 * FRAME * speed / after.Length, after.NormalizedTime - before, 3);
    }

    [Fact]
    public void Clips_MoveTheHeldBall_BetweenRestAndWindUp()
    {
        var holder = _model.Transform.Find("Girl/BallsPackHolder")!;
        var rest = holder.LocalPosition;
        _animator.SetBool(CharacterAnimations.PREPARE, true);
        Step(60);

        Assert.True(holder.LocalPosition.Y > rest.Y + 0.5f, $"ball at {holder.LocalPosition}, rest {rest}");
    }

    [Theory]
    [InlineData(LeagueType.STREET)]
    [InlineData(LeagueType.WORLD)]
    public void WindUp_HoldsTheBallWhereTheLeagueStartsIt_InItsParentsSpace(LeagueType league)
    {
        var scene = new Scene();
        var player = scene.CreateObject("Player");
        var man = CharacterBuilder.Build(scene, CharacterModel.MAN, player.Transform);
        man.GetComponent<Animator>()!.SetBool(CharacterAnimations.PREPARE, true);
        for (var i = 0; i < 60; i++)
        {
            scene.Step(FRAME);
        }

        // The league gives its start position relative to the player object, so the ball's world
        // position is brought into that space before the two are compared.
        var held = player.Transform.InverseTransformPoint(man.Transform.Find("Basketman0/BallsPackHolder")!.Position);
        var start = CharacterInfoProducer.Produce(league).BallStartPosition;
        // The wind-up clip and the league data state the same point separately, so changing one
        // without the other fails here.
        Assert.True(Vector3.Distance(start, held) < 0.01f, $"held at {held}, the league starts the ball at {start}");
    }

    [Theory]
    [InlineData(CharacterModel.MAN)]
    [InlineData(CharacterModel.GIRL)]
    [InlineData(CharacterModel.RED_BOY)]
    [InlineData(CharacterModel.PANDA)]
    [InlineData(CharacterModel.STICKMAN)]
    public void WindUp_RaisesTheBallClearOfTheBodyCollider_SoALaunchNeverStartsInside(CharacterModel model)
    {
        var scene = new Scene();
        var root = CharacterBuilder.Build(scene, model);
        root.GetComponent<Animator>()!.SetBool(CharacterAnimations.PREPARE, true);
        for (var i = 0; i < 60; i++)
        {
            scene.Step(FRAME);
        }

        var body = root.GetComponentInChildren<CapsuleCollider>()!;
        // A capsule's height runs end to end around its centre, so half of it is added and then
        // scaled: centre 1, height 2 and scale 1.5 put the top 3 above the object.
        var bodyTop = body.Transform.Position.Y + (body.Center.Y + body.Height * 0.5f) * body.Transform.LossyScale.Y;
        var ballBottom = body.Transform.Find(CharacterNames.BALLS_PACK_HOLDER)!.Position.Y - BallModelBuilder.DIAMETER * 0.5f;
        Assert.True(ballBottom > bodyTop, $"ball bottom {ballBottom}, body top {bodyTop}");
        // Without this, a collider cut short would pass the check above while leaving the head
        // uncovered.
        Assert.True(bodyTop > 1.7f * body.Transform.LossyScale.Y, $"the body collider stops at {bodyTop}, below the head");
    }

    [Theory]
    [InlineData(CharacterAnimations.IDLE)]
    [InlineData(CharacterAnimations.PREPARE)]
    [InlineData(CharacterAnimations.DRIBBLING3)]
    public void Frames_AllocateNothing_OnceTheStateIsRunning(string state)
    {
        // The flag is true only for the wind-up case; idle needs no set-up, and dribbling gets its
        // trigger below.
        _animator.SetBool(CharacterAnimations.PREPARE, state == CharacterAnimations.PREPARE);
        if (state == CharacterAnimations.DRIBBLING3)
        {
            _animator.SetTrigger(state);
        }

        // Entering the state and first-time work may allocate, so 20 frames run before the count
        // starts.
        Step(20);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(30);

        // The counter covers this thread alone and is read before Assert.Equal runs, so the
        // assertion's own allocations stay out.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _scene.Step(FRAME);
        }
    }
}
