/*
 * Checks how a placeholder canvas hands its children to the master canvas during a scene step and
 * is then destroyed, and what happens when there is no master. The tests build the objects, step
 * the scene once for each hand-over and inspect the result. CanvasProvider keeps a static cache,
 * so it is reset before and after each test case.
 */
using Mossgrove.Game.UI.Canvases;
using Mossgrove.Game.UI.Debug;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.UI.Canvases;

public sealed class CanvasHandOverTests : IDisposable
{
    public CanvasHandOverTests() => CanvasProvider.ResetCache();

    /// <summary>
    /// Without a debug menu under the master, only objects listed in ObjectsToDestroy go and Kept
    /// stays. With one, all the earlier children go, the menu included, leaving just First and
    /// Second.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlaceholder_HandsItsContentsToTheMaster_InOrder_AndGoes(bool masterHoldsDebugMenu)
    {
        var scene = new Scene();
        var master = scene.CreateObject("Master").AddComponent<MasterCanvas>();
        var kept = scene.CreateObject("Kept", master.Transform);
        var stale = scene.CreateObject("Stale", master.Transform);
        master.ObjectsToDestroy.Add(stale);
        if (masterHoldsDebugMenu)
        {
            scene.CreateObject("Debug", master.Transform).AddComponent<DebugMenu>();
        }

        var placeholder = scene.CreateObject("Placeholder");
        placeholder.AddComponent<Canvas>();
        placeholder.AddComponent<PlaceholderCanvas>();
        scene.CreateObject("First", placeholder.Transform);
        scene.CreateObject("Second", placeholder.Transform);

        scene.Step(1f / 60f);

        Assert.True(placeholder.IsDestroyed);
        Assert.True(stale.IsDestroyed);
        Assert.Equal(masterHoldsDebugMenu, kept.IsDestroyed);
        var names = Enumerable.Range(0, master.Transform.ChildCount).Select(i => master.Transform.GetChild(i).SceneObject.Name).ToList();
        Assert.Equal(masterHoldsDebugMenu ? ["First", "Second"] : ["Kept", "First", "Second"], names);
        // The lookup must give the master's canvas, not that of the destroyed placeholder.
        Assert.Same(master.Canvas, CanvasProvider.GetCanvas(scene));
    }

    [Fact]
    public void TheNextHandOver_RemovesWhatTheLastOneHandedOver_AndTheMasterDrawsAsThePlaceholderWould()
    {
        var scene = new Scene();
        var master = MasterCanvas.FindOrCreate(scene);
        var first = HandOver(scene, "FirstScreens", sortOrder: 10);
        scene.Step(1f / 60f);

        var second = HandOver(scene, "SecondScreens", sortOrder: 12);
        scene.Step(1f / 60f);

        Assert.Same(master, MasterCanvas.FindOrCreate(scene));
        Assert.True(master.SceneObject.SurvivesRebuild);
        Assert.True(first.IsDestroyed);
        Assert.Same(master.Transform, second.Transform.Parent);
        // The test never fills this list itself: the hand-over enters what it moved, so that the
        // next one can remove it. FirstScreens has already left the list.
        Assert.Equal([second], master.ObjectsToDestroy);
        Assert.Equal(12, master.Canvas.SortOrder);
    }

    /// <summary>
    /// Only prepares a hand-over, which runs at the next scene step. It returns the contents, since
    /// the placeholder itself does not outlive that step when a master exists.
    /// </summary>
    private static SceneObject HandOver(Scene scene, string contents, int sortOrder)
    {
        var placeholder = scene.CreateObject("Placeholder");
        placeholder.AddComponent<Canvas>().SortOrder = sortOrder;
        placeholder.AddComponent<PlaceholderCanvas>();
        return scene.CreateObject(contents, placeholder.Transform);
    }

    [Fact]
    public void WithoutAMaster_ThePlaceholderStays_AndItsCanvasIsTheOneFound()
    {
        var scene = new Scene();
        // The failed lookup must leave nothing behind in the cache, because the same scene is
        // asked again below once it has a canvas.
        Assert.Equal("No Canvas object found", Assert.Throws<InvalidOperationException>(() => CanvasProvider.GetCanvas(scene)).Message);

        var placeholder = scene.CreateObject("Placeholder");
        var canvas = placeholder.AddComponent<Canvas>();
        placeholder.AddComponent<PlaceholderCanvas>();
        scene.Step(1f / 60f);

        Assert.False(placeholder.IsDestroyed);
        Assert.Same(canvas, CanvasProvider.GetCanvas(scene));
    }

    public void Dispose() => CanvasProvider.ResetCache();
}
