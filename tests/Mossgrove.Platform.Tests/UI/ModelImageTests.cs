/*
 * Checks how a ModelImage turns a request into a picture, when it renders again and how long it
 * holds the picture. Pictures come from a ModelPictureCache found through the scene, where equal
 * requests share one entry and an entry goes once no image uses it. The tests watch this through
 * the cache's Count, the image's Picture and its RenderCount.
 */
using System.Numerics;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Tests.Rendering;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.UI;

public class ModelImageTests
{
    [Fact]
    public void Prepare_Headless_ShowsThePlaceholderAtTheRectsPixelSize_RenderingOnlyOnChange()
    {
        var ui = new UiTestScene(540f, 960f);
        var image = ui.AddBox("Host", new Vector2(540f, 960f), new Vector2(300f, 200f)).SceneObject.AddComponent<ModelImage>();
        image.Request = new ModelPictureRequest(ModelPictureCacheTests.Ball(ui.Scene), 150, 100, Vector3.Zero);

        image.Prepare();
        image.Prepare();

        // At 540 pixels the canvas runs at half scale, so 300 by 200 units become 150 by 100
        // pixels.
        Assert.Equal((150, 100), (image.Raster.Bitmap!.Width, image.Raster.Bitmap.Height));
        Assert.Equal(1, image.RenderCount);
        // The centre pixel must not be transparent, which shows that something was drawn and not
        // just a bitmap of the right size.
        Assert.NotEqual(0, image.Raster.Bitmap.GetPixel(75, 50).Alpha);

        image.Color = new UiColor(1f, 1f, 1f, 0.5f);
        image.Prepare();
        Assert.Equal(2, image.RenderCount);
    }

    [Fact]
    public void SteadyFrames_Prepare_AllocatesNothing()
    {
        var ui = new UiTestScene(540f, 960f);
        var image = ui.AddBox("Host", new Vector2(540f, 960f), new Vector2(300f, 200f)).SceneObject.AddComponent<ModelImage>();
        image.Request = new ModelPictureRequest(ModelPictureCacheTests.Ball(ui.Scene), 150, 100, Vector3.Zero);
        // Warm-up frames let first-use allocations happen before the baseline is read.
        for (var frame = 0; frame < 5; frame++)
        {
            ui.Step();
            image.Prepare();
        }

        // The counter covers the current thread only, so the steps and Prepare calls must run on
        // the test's own thread, as they do here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
        {
            ui.Step();
            image.Prepare();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Images_ShareAPicture_AndReleaseItWhenTornDown()
    {
        var ui = new UiTestScene();
        var ball = ModelPictureCacheTests.Ball(ui.Scene);
        var request = new ModelPictureRequest(ball, 128, 128, Vector3.Zero);
        var images = new List<ModelImage>();
        foreach (var size in new[] { 128, 128, 64 })
        {
            var image = ui.AddBox("Picture", new Vector2(540f, 960f), new Vector2(200f)).SceneObject.AddComponent<ModelImage>();
            // The first two requests are equal by value and share a picture; the width of 64 makes
            // the third a separate entry.
            image.Request = request with { Width = size };
            images.Add(image);
        }

        var cache = ModelPictureCache.For(ui.Scene);
        Assert.Same(images[0].Picture, images[1].Picture);
        Assert.Equal(2, cache.Count);

        // The third image moves to the shared picture and gives up its own, which nobody else
        // uses, so the count drops to 1.
        images[2].Request = request;
        Assert.Equal(1, cache.Count);

        ui.Scene.Destroy(ui.Canvas.SceneObject);
        // The cache is read after a frame has run on the destroyed canvas.
        ui.Step();
        Assert.Equal(0, cache.Count);
        Assert.All(images, image => Assert.Null(image.Picture));
    }

    [Fact]
    public void Request_OnAHiddenImage_IsTakenOnlyOnceTheImageWakes()
    {
        var ui = new UiTestScene();
        var host = ui.AddBox("Host", new Vector2(540f, 960f), new Vector2(200f)).SceneObject;
        host.SetActive(false);
        var image = host.AddComponent<ModelImage>();
        // A request set while the object is inactive is only stored. Activating the object takes
        // the picture at once, with no frame needed.
        image.Request = new ModelPictureRequest(ModelPictureCacheTests.Ball(ui.Scene), 64, 64, Vector3.Zero);

        Assert.Null(image.Picture);
        host.SetActive(true);
        Assert.NotNull(image.Picture);
        Assert.Equal(1, ModelPictureCache.For(ui.Scene).Count);
    }
}
