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
    public void DestroyGlass_Twice_KeepsOneBrokenCopyAndHidesTheGlass()
    {
        _view.DestroyGlass();
        var first = _view.LastInstance!;
        _view.DestroyGlass();

        Assert.True(first.IsDestroyed);
        Assert.False(_view.NormalGlass!.ActiveSelf);
        Assert.True(_view.SpecialVisuals!.ActiveSelf);
        Assert.Same(_view.DestroyedGlassParent, _view.LastInstance!.Transform.Parent);
    }

    [Fact]
    public void Cleanup_AfterDestroy_RestoresTheGlassAndRemovesTheCopy()
    {
        _view.DestroyGlass();
        var broken = _view.LastInstance!;

        _view.Cleanup();

        Assert.True(_view.NormalGlass!.ActiveSelf);
        Assert.True(broken.IsDestroyed);
        Assert.Null(_view.LastInstance);
    }
}
