/*
 * Drives the paged cards and the long list with injected pointer events, as a player's finger
 * would. Open builds a catalogue scene, sizes its canvas and lets it settle; Tap and Drag then act
 * in window coordinates and step enough frames for the motion to end before the test reads the
 * view.
 */
using System.Numerics;
using Mossgrove.Game.Content;
using Mossgrove.Game.UI.TestScenes;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>The scroll view test scenes, driven headless through injected pointers at the default window size.</summary>
public sealed class ScrollTestScenesTests
{
    private const float WIDTH = 540f;
    private const float HEIGHT = 960f;

    [Fact]
    public void PagedCards_ArrowsSwipesAndCardButtons_DriveThePages()
    {
        var (scene, input) = Open("scroll-pages", out PagedCardsTestScene cards);
        var view = cards.View!;
        // Inactive objects are included because the left arrow is hidden on page 0, where the
        // scene opens.
        var left = scene.Find("Canvas/LeftButton", includeInactive: true)!;

        Tap(scene, input, "Canvas/RightButton");
        Assert.Equal(1, view.CurrentPage);
        Assert.True(left.ActiveSelf);

        // Dragging left by 300 turns one page forward, from 1 to 2.
        Drag(scene, input, new Vector2(400f, 480f), new Vector2(100f, 480f));
        Assert.Equal(2, view.CurrentPage);
        Assert.True(scene.Find("Canvas/Dots/Dot2")!.Transform.LocalScale.X > 1f);

        Tap(scene, input, "Canvas/Pages/Content/Mint/Card/PickButton");
        Assert.Equal("Picked", scene.Find("Canvas/Pages/Content/Mint/Card/PickButton/Text")!.GetComponent<Text>()!.Value);

        Tap(scene, input, "Canvas/LeftButton");
        // Each tap steps a full second, so this one starts from page 1 and ends on page 0.
        Tap(scene, input, "Canvas/LeftButton");
        Assert.Equal(0, view.CurrentPage);
        Assert.False(left.ActiveSelf);
    }

    [Fact]
    public void LongList_ScrolledByDrag_DrawsRowsOnlyInsideItsWindow()
    {
        var (scene, input) = Open("scroll-list", out LongListTestScene list);
        var view = list.View!;
        Assert.Equal(LongListTestScene.OPENING_SCROLL, view.ContentPosition.Y);

        Drag(scene, input, new Vector2(270f, 300f), new Vector2(270f, 700f));
        // A pointer travel of 400 moves the content by more than 700, so the two are not measured
        // on the same scale.
        Assert.True(view.ContentPosition.Y > LongListTestScene.OPENING_SCROLL + 700f);

        var window = scene.Find("Canvas/ListCard/Window")!.GetComponent<RectTransform>()!.ScreenRect;
        var drawList = new UiDrawList();
        drawList.Build(scene, WIDTH, HEIGHT);
        var rows = 0;
        for (var i = 0; i < drawList.Count; i++)
        {
            var command = drawList[i];
            if (command.Graphic.Name.StartsWith("Row", StringComparison.Ordinal))
            {
                rows++;
                var shown = command.VisibleBounds;
                Assert.True(shown.Y >= window.Y && shown.YMax <= window.YMax, $"{command.Graphic.Name} shows at {shown}, outside {window}");
            }
        }

        // The lower bound keeps the loop above from passing with no rows at all; the upper one
        // shows that rows outside the window are left out of the draw list.
        Assert.InRange(rows, 8, 12);
    }

    private static (Scene Scene, UiInputSystem Input) Open<T>(string name, out T testScene) where T : class, ITestScene
    {
        var scene = new Scene();
        var input = new UiInputSystem(scene);
        scene.AddSystem(input);
        // The cast fails at once if the name belongs to a scene of another type.
        testScene = (T)TestSceneCatalog.Find(name)!;
        testScene.Build(scene);
        scene.FindComponent<Canvas>()!.SetScreenSize(WIDTH, HEIGHT);
        Step(scene, 5);
        return (scene, input);
    }

    private static void Tap(Scene scene, UiInputSystem input, string path)
    {
        // The centre is read at the moment of the tap, so a button that has moved with its page is
        // hit where it now is.
        var point = scene.Find(path)!.GetComponent<RectTransform>()!.ScreenRect.Center;
        input.InjectPointerDown(point);
        input.InjectPointerUp(point);
        Step(scene, 60);
    }

    /// <summary>A steady drag over half a second, let go at rest.</summary>
    private static void Drag(Scene scene, UiInputSystem input, Vector2 from, Vector2 to)
    {
        input.InjectPointerDown(from);
        // The step comes before the move, so a frame sees the press at its starting point. At i =
        // 15 a drag from x 400 to 100 has reached 250.
        for (var i = 1; i <= 30; i++)
        {
            Step(scene, 1);
            input.InjectPointerMove(Vector2.Lerp(from, to, i / 30f));
        }

        // Holding still for 20 frames lets the pointer's speed die away, so the release doesn't
        // fling the content.
        Step(scene, 20);
        input.InjectPointerUp(to);
        Step(scene, 60);
    }

    private static void Step(Scene scene, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            scene.Step(1f / 60f);
        }
    }
}
