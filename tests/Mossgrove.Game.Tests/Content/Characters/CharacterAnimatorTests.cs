using Mossgrove.Game.Content.Characters;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;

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

    [Fact]
    public void SpeedParameter_ScalesPlayback()
    {
        _animator.SetFloat(CharacterAnimations.SPEED, 0.5f);
        _animator.SetTrigger(CharacterAnimations.WIN1);
        Step(2);
        var before = _animator.GetCurrentStateInfo().NormalizedTime;
        Step(30);
        var slow = _animator.GetCurrentStateInfo();

        Assert.Equal(30 * FRAME * 0.5f / slow.Length, slow.NormalizedTime - before, 3);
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

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _scene.Step(FRAME);
        }
    }
}
