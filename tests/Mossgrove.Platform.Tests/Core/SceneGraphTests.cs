/*
 * Checks the object tree of a scene: child order, lookup by path, tag and component, and how
 * hiding an object affects those lookups. Most tests build the same small tree with Ring() and
 * then query it from a transform, an object or the scene. The searches differ in where they may
 * start and whether they see hidden objects, and the expected nulls mark those limits.
 */
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Tests.Core;

public sealed class SceneGraphTests
{
    private readonly Scene _scene = new();

    /// <summary>
    /// Builds Ring with the children board and Bonus, where board holds kolco and net in that
    /// order. Only kolco has a tag, and the order tests rely on the order of creation.
    /// </summary>
    private SceneObject Ring()
    {
        var ring = _scene.CreateObject("Ring");
        var board = _scene.CreateObject("board", ring.Transform);
        _scene.CreateObject("kolco", board.Transform).Tag = "RingBorder";
        _scene.CreateObject("net", board.Transform);
        _scene.CreateObject("Bonus", ring.Transform);
        return ring;
    }

    /// <summary>
    /// Moving net to index 0 pushes kolco to index 1. The count stays at 2, so the child is moved
    /// and not inserted a second time.
    /// </summary>
    [Fact]
    public void Children_KeepOrder_AndSiblingIndexMovesThem()
    {
        var ring = Ring();
        var board = ring.Transform.Find("board")!;
        var net = board.Find("net")!;

        Assert.Equal(new[] { "kolco", "net" }, new[] { board.GetChild(0).SceneObject.Name, board.GetChild(1).SceneObject.Name });
        net.SiblingIndex = 0;

        Assert.Equal("net", board.GetChild(0).SceneObject.Name);
        Assert.Equal(1, board.Find("kolco")!.SiblingIndex);
        Assert.Equal(2, board.ChildCount);
    }

    /// <summary>
    /// The path starts at the direct children of the transform. A bare "kolco" therefore gives
    /// null, since it is a grandchild of Ring, and a missing last part gives null without throwing.
    /// </summary>
    [Theory]
    [InlineData("board/kolco", "kolco")]
    [InlineData("Bonus", "Bonus")]
    [InlineData("board/missing", null)]
    [InlineData("kolco", null)]
    public void TransformFind_FollowsPathOfDirectChildren(string path, string? expected)
    {
        var ring = Ring();

        Assert.Equal(expected, ring.Transform.Find(path)?.SceneObject.Name);
    }

    /// <summary>
    /// A scene search may start at an object of any depth, but each further part must be a direct
    /// child of the one before. "Ring/kolco" fails because it leaves out board.
    /// </summary>
    [Theory]
    [InlineData("Ring/board/kolco", "kolco")]
    [InlineData("board/kolco", "kolco")]
    [InlineData("kolco", "kolco")]
    [InlineData("Ring/kolco", null)]
    public void SceneFind_TakesNameOrPathStartingAnywhere(string path, string? expected)
    {
        Ring();

        Assert.Equal(expected, _scene.Find(path)?.Name);
    }

    /// <summary>
    /// Only board is switched off, yet kolco below it is skipped too, so the search goes by the
    /// state in the hierarchy and not by the object's own flag.
    /// </summary>
    [Fact]
    public void Find_SkipsHiddenUnlessAsked()
    {
        var ring = Ring();
        ring.Transform.Find("board")!.SceneObject.SetActive(false);

        Assert.Null(_scene.Find("board/kolco"));
        Assert.Null(_scene.FindWithTag("RingBorder"));
        Assert.NotNull(_scene.Find("board/kolco", includeInactive: true));
    }

    [Fact]
    public void ActiveInHierarchy_FollowsAncestors_ActiveSelfDoesNot()
    {
        var ring = Ring();
        var kolco = ring.Transform.Find("board/kolco")!.SceneObject;

        ring.SetActive(false);

        Assert.True(kolco.ActiveSelf);
        Assert.False(kolco.ActiveInHierarchy);
        ring.SetActive(true);
        Assert.True(kolco.ActiveInHierarchy);
    }

    /// <summary>
    /// Two objects carry the tag, and the single lookup returns kolco, which was created first.
    /// Asking for the same layer name twice must give the same number, and the mask is that number
    /// as a bit, so layer 3 would give 8.
    /// </summary>
    [Fact]
    public void TagAndLayer_AreFoundAndNamed()
    {
        Ring();
        var second = _scene.CreateObject("second");
        second.Tag = "RingBorder";
        var layer = Layers.NameToLayer("Ball");
        second.Layer = layer;

        Assert.Equal("kolco", _scene.FindWithTag("RingBorder")!.Name);
        Assert.Equal(2, _scene.FindAllWithTag("RingBorder").Count);
        Assert.Equal(SceneObject.UNTAGGED, _scene.Find("net")!.Tag);
        Assert.Equal(layer, Layers.NameToLayer("Ball"));
        Assert.Equal("Ball", Layers.LayerToName(second.Layer));
        Assert.Equal(1 << layer, Layers.Mask("Ball"));
        Assert.Equal(Layers.DEFAULT, _scene.Find("net")!.Layer);
    }

    /// <summary>
    /// The search towards the parents includes the object itself but never looks down, so Ring
    /// finds nothing while kolco finds its own component. Hidden objects are left out of the child
    /// search unless asked for.
    /// </summary>
    [Fact]
    public void Components_AreFoundOnObjectChildrenAndParents()
    {
        var ring = Ring();
        var kolco = ring.Transform.Find("board/kolco")!.SceneObject;
        var probe = kolco.AddComponent<QuietComponent>();

        Assert.Same(probe, ring.GetComponentInChildren<QuietComponent>());
        Assert.Same(probe, _scene.FindComponent<QuietComponent>());
        Assert.Null(ring.GetComponentInParent<QuietComponent>());
        Assert.Same(probe, kolco.GetComponentInParent<QuietComponent>());
        kolco.SetActive(false);
        Assert.Null(ring.GetComponentInChildren<QuietComponent>());
        Assert.Single(ring.GetComponentsInChildren<QuietComponent>(includeInactive: true));
    }

    [Fact]
    public void CollectingFromAHierarchy_IntoAKeptList_AllocatesNothing()
    {
        var ring = Ring();
        ring.Transform.Find("board/kolco")!.SceneObject.AddComponent<QuietComponent>();
        ring.Transform.Find("Bonus")!.SceneObject.AddComponent<QuietComponent>();
        // A capacity of 4 has room for both matches, and Clear keeps that capacity, so the
        // measured call does not have to grow the list.
        var found = new List<QuietComponent>(4);
        // An unmeasured first call gets one-time costs out of the way, which would otherwise count
        // as allocation below.
        ring.CollectComponentsInChildren(found, includeInactive: true);
        found.Clear();

        // The counter covers only the current thread, so tests running in parallel do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        ring.CollectComponentsInChildren(found, includeInactive: true);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, found.Count);
        Assert.Equal(0, allocated);
    }
}
