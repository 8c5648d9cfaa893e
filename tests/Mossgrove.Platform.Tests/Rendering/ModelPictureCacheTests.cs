/*
 * Exercises the per-scene cache of model pictures without opening a window, so the pictures stay
 * placeholders. The tests acquire pictures by request and compare object identity and the cache's
 * count to see what is shared and when an entry goes. Each Acquire adds a user that one Release
 * takes away.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Material = Mossgrove.Platform.Rendering.Material;

namespace Mossgrove.Platform.Tests.Rendering;

public class ModelPictureCacheTests
{
    [Theory]
    [InlineData(256, 256, 256, 256)]
    [InlineData(300, 560, 300, 560)]
    [InlineData(0, -5, 1, 1)]
    [InlineData(5000, 10, ModelPictureRequest.MAX_SIZE, 10)]
    public void Acquire_Headless_GivesAVisiblePlaceholderOfTheRequestedSize(int width, int height, int expectedWidth, int expectedHeight)
    {
        // Requested sizes are clamped per side: 0 and -5 both become 1, and 5000 becomes MAX_SIZE
        // while the height of 10 is kept.
        var scene = new Scene();
        var picture = ModelPictureCache.For(scene).Acquire(new ModelPictureRequest(Ball(scene), width, height, Vector3.Zero));

        Assert.False(picture.IsRendered);
        Assert.Equal((expectedWidth, expectedHeight), (picture.Pixels.Width, picture.Pixels.Height));
        Assert.Equal((expectedWidth, expectedHeight), (picture.Width, picture.Height));
        Assert.NotEqual(0, picture.Pixels.GetPixel(expectedWidth / 2, expectedHeight / 2).Alpha);
    }

    [Fact]
    public void Acquire_SharesOnePicturePerModelSizeAndAngle()
    {
        var scene = new Scene();
        var cache = ModelPictureCache.For(scene);
        var ball = Ball(scene);
        var request = new ModelPictureRequest(ball, 128, 128, new Vector3(20f, 180f, 0f));

        var first = cache.Acquire(request);

        Assert.Same(first, cache.Acquire(request));
        Assert.NotSame(first, cache.Acquire(request with { Width = 64 }));
        Assert.NotSame(first, cache.Acquire(request with { ViewAngles = new Vector3(0f, 90f, 0f) }));
        // The second ball looks the same but is another object, so a model is matched by identity.
        // With the first request and the two variants above, that makes four entries.
        Assert.NotSame(first, cache.Acquire(request with { Model = Ball(scene) }));
        Assert.Equal(4, cache.Count);
    }

    [Fact]
    public void Release_FreesThePictureWithItsLastUser()
    {
        var scene = new Scene();
        var cache = ModelPictureCache.For(scene);
        var request = new ModelPictureRequest(Ball(scene), 64, 64, Vector3.Zero);
        var picture = cache.Acquire(request);
        // The result is dropped on purpose; the call only adds a second user, so the first release
        // below must leave the entry in place.
        cache.Acquire(request);

        cache.Release(picture);
        Assert.Equal(1, cache.Count);
        cache.Release(picture);
        Assert.Equal(0, cache.Count);
        // A release beyond the last user must be harmless and not push the count below zero.
        cache.Release(picture);
        Assert.Equal(0, cache.Count);

        Assert.NotSame(picture, cache.Acquire(request));
    }

    internal static SceneObject Ball(Scene scene, Transform? parent = null)
    {
        var ball = scene.CreateObject("Ball", parent);
        var renderer = ball.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Sphere(0.5f, 16);
        renderer.Material = new Material(new Vector4(0.95f, 0.45f, 0.1f, 1f)) { OutlineWidth = 0.02f };
        return ball;
    }
}
