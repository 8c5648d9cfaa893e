/*
 * Checks that ModelPictureSet builds models lazily and keeps them. The factory passed to it notes
 * every key it is called with, so the list tells a first request from a repeated one.
 */
using System.Numerics;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.UI;

/// <summary>A set of model pictures builds a key's model only when first asked for it, once, out of sight.</summary>
public sealed class ModelPictureSetTests
{
    [Fact]
    public void Request_BuildsEachKeysModelOnce_OnItsFirstRequest_UnderAHiddenHolder()
    {
        var scene = new Scene();
        var built = new List<int>();
        var set = new ModelPictureSet<int>(scene, "Models", null, 64, 32, new Vector3(10f, 0f, 0f), (s, key, parent) =>
        {
            built.Add(key);
            return s.CreateObject("Model" + key, parent);
        });
        // Creating the set must not run the factory; building starts with Request.
        Assert.Empty(built);

        var first = set.Request(3);
        Assert.Equal(first, set.Request(3));
        var other = set.Request(5);

        // Three requests lead to two builds, since the second request for 3 is answered with the
        // first picture.
        Assert.Equal([3, 5], built);
        Assert.Equal((64, 32, new Vector3(10f, 0f, 0f)), (first.Width, first.Height, first.ViewAngles));
        Assert.NotEqual(first.Model, other.Model);
        // The factory leaves the model itself switched on, so it is the holder above it that keeps
        // it out of sight.
        Assert.False(first.Model.ActiveInHierarchy);
        Assert.Equal("Models", first.Model.Transform.Parent!.SceneObject.Name);
    }
}
