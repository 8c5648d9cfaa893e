/*
 * Covers text placed in the world: when its picture is rendered again, how large that picture is,
 * which way it faces, and which texts a RenderQueue collects. Prepare is the central call; it
 * returns the texture, redoing the raster only after a change that affects the look. The last test
 * repeats the per-frame path of step, gather and prepare, and expects it to allocate nothing once
 * warm.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.Rendering;

public class WorldTextTests
{
    [Fact]
    public void Prepare_RendersOnce_UntilTheTextOrItsLookChanges()
    {
        var text = AddText(new Scene(), "Gold League");

        text.Prepare();
        text.Prepare();
        Assert.Equal(1, text.RenderCount);

        // Assigning an equal string or moving the object leaves the picture valid, so the count
        // stays at 1.
        text.Value = "Gold League";
        text.Transform.LocalPosition = new Vector3(3f, 1f, 0f);
        text.Prepare();
        Assert.Equal(1, text.RenderCount);

        text.Value = "Silver League";
        text.Prepare();
        text.Color = UiColor.Black;
        text.Prepare();
        // One first render, one for the new text and one for the new colour.
        Assert.Equal(3, text.RenderCount);
    }

    [Theory]
    [InlineData(2f, 0.5f, 100f, 200, 50)]
    [InlineData(-1f, float.NaN, 100f, 1, 1)]
    [InlineData(1000f, 1f, 100f, 4096, 100)]
    [InlineData(1f, 1f, float.PositiveInfinity, 1, 1)]
    public void Raster_IsTheBoxAtItsResolution_WithBadSizesTamed(float width, float height, float pixelsPerUnit, int expectedWidth, int expectedHeight)
    {
        var text = AddText(new Scene(), "Rookie");
        text.Size = new Vector2(width, height);
        text.PixelsPerUnit = pixelsPerUnit;

        // Each side is size times pixels per unit, held between 1 and 4096: 2 x 100 gives 200,
        // 1000 x 100 is cut to 4096, and negative, NaN or infinite products fall to 1.
        var bitmap = text.Prepare().Bitmap!;

        Assert.Equal((expectedWidth, expectedHeight), (bitmap.Width, bitmap.Height));
    }

    [Fact]
    public void Face_TurnsTheReadableSideToTheDirection_Upright()
    {
        var text = AddText(new Scene(), "Pro");
        // A level direction, so the text can face it exactly and still keep its up axis on +y.
        var direction = Vector3.Normalize(new Vector3(1f, 0f, -1f));

        text.Face(direction);

        Assert.True(Vector3.Distance(direction, text.Facing) < 1e-4f, $"facing {text.Facing}");
        Assert.True(Vector3.Distance(Vector3.UnitY, text.Transform.Up) < 1e-4f, $"up {text.Transform.Up}");
    }

    [Fact]
    public void Gather_TakesShownTextsWithSomethingToSay()
    {
        var scene = new Scene();
        var shown = AddText(scene, "Gold");
        // Empty text, a hidden object and a disabled component are each left out for a separate
        // reason.
        AddText(scene, string.Empty);
        AddText(scene, "Hidden").SceneObject.SetActive(false);
        AddText(scene, "Disabled").Enabled = false;
        var queue = new RenderQueue();

        queue.Gather(scene);

        Assert.Equal(new[] { shown }, queue.Texts);
    }

    [Fact]
    public void SteadyFrames_GatherAndPrepare_AllocateNothing()
    {
        var scene = new Scene();
        scene.CreateObject("cam").AddComponent<Camera>();
        for (var i = 0; i < 5; i++)
        {
            AddText(scene, "League " + i);
        }

        var queue = new RenderQueue();
        // Rasters are made and lists grown in these frames, before the measurement starts.
        Frames(scene, queue, 5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(scene, queue, 60);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static void Frames(Scene scene, RenderQueue queue, int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            scene.Step(1f / 60f);
            queue.Gather(scene);
            // Indexed rather than enumerated, since an enumerator obtained through an interface
            // would itself allocate and spoil the count.
            for (var i = 0; i < queue.Texts.Count; i++)
            {
                queue.Texts[i].Prepare();
            }
        }
    }

    private static WorldText AddText(Scene scene, string value)
    {
        var text = scene.CreateObject("Label").AddComponent<WorldText>();
        text.Value = value;
        return text;
    }
}
