/*
 * Checks how the basket switches between its normal and final looks and between whole and broken
 * glass. The constructor builds a full ring assembly with physics, which the shards need in order
 * to fly apart. The broken copy is reused: DestroyGlass brings back the same object, and Cleanup
 * hides it and clears LastInstance.
 */
using System.Numerics;
using Mossgrove.Game.Content.World;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Tests.Content.World;

public class BasketViewTests
{
    private readonly Scene _scene = new();
    private readonly BasketView _view;

    public BasketViewTests()
    {
        _scene.AddSystem(new PhysicsWorld());
        _view = RingAssemblyBuilder.Build(_scene).GetComponent<BasketView>()!;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SetupLook_ShowsExactlyOneOfTheNormalAndFinalLooks(bool isFinal)
    {
        _view.SetupLook(isFinal);

        Assert.Equal(!isFinal, _view.NormalVisuals!.ActiveSelf);
        Assert.Equal(isFinal, _view.SpecialVisuals!.ActiveSelf);
    }

    [Fact]
    public void DestroyGlass_Twice_ShowsTheOneBrokenCopy_WithItsShardsBackInPlace_AndHidesTheGlass()
    {
        _view.DestroyGlass();
        var first = _view.LastInstance!;
        var shard = first.Transform.GetChild(0);
        // The world position right after the first break, before any step, is the place the shard
        // must return to.
        var place = shard.Position;
        for (var i = 0; i < 60; i++)
        {
            _scene.Step(1f / 60f);
        }

        // Shows that the shard really left its place, without which the later check of its return
        // would prove nothing.
        Assert.NotEqual(place, shard.Position);
        _view.DestroyGlass();

        Assert.Same(first, _view.LastInstance);
        Assert.True(first.ActiveSelf);
        Assert.Equal(place, shard.Position);
        // The second break must also clear the speed left from the first, or the shard would set
        // off with it.
        Assert.Equal(Vector3.Zero, shard.SceneObject.GetComponent<RigidBody>()!.Velocity);
        Assert.Equal(1, BrokenCopies());
        Assert.False(_view.NormalGlass!.ActiveSelf);
        Assert.True(_view.SpecialVisuals!.ActiveSelf);
        Assert.Same(_view.DestroyedGlassParent, _view.LastInstance!.Transform.Parent);
    }

    [Fact]
    public void Cleanup_AfterDestroy_RestoresTheGlassAndHidesTheCopy()
    {
        _view.DestroyGlass();
        // Kept in a local because Cleanup sets LastInstance to null.
        var broken = _view.LastInstance!;

        _view.Cleanup();

        Assert.True(_view.NormalGlass!.ActiveSelf);
        Assert.False(broken.ActiveSelf);
        Assert.Null(_view.LastInstance);
    }

    private int BrokenCopies()
    {
        var parent = _view.DestroyedGlassParent!;
        var copies = 0;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            // Counts direct children by name whether active or not, so a hidden leftover copy
            // would be found too.
            copies += parent.GetChild(i).SceneObject.Name == "BrokenGlass" ? 1 : 0;
        }

        return copies;
    }
}
