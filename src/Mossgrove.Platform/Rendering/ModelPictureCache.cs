using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// A scene's model pictures, one per distinct request, counted by their users: the last
/// release frees the pixels, so pictures die with the images that show them. Pictures asked
/// for while the scene is built wait until the window's first drawn frame renders them.
/// </summary>
public sealed class ModelPictureCache : ISceneSystem
{
    private readonly Dictionary<ModelPictureRequest, ModelPicture> _pictures = new();
    private readonly List<ModelPicture> _pending = new();
    private readonly PictureStudio _studio = new();

    /// <summary>Pictures held by at least one user.</summary>
    public int Count => _pictures.Count;

    /// <summary>The scene's cache, registered on first use.</summary>
    public static ModelPictureCache For(Scene scene)
    {
        var cache = scene.GetSystem<ModelPictureCache>();
        if (cache == null)
        {
            cache = new ModelPictureCache();
            scene.AddSystem(cache);
        }

        return cache;
    }

    /// <summary>The picture for <paramref name="request"/> (its size clamped to 1..<see cref="ModelPictureRequest.MAX_SIZE"/>), shared with every equal request; release it when done.</summary>
    public ModelPicture Acquire(ModelPictureRequest request)
    {
        request = request.Clamped();
        if (!_pictures.TryGetValue(request, out var picture))
        {
            picture = new ModelPicture(request);
            _pictures.Add(request, picture);
            _pending.Add(picture);
        }

        picture.Users++;
        return picture;
    }

    public void Release(ModelPicture picture)
    {
        if (!_pictures.TryGetValue(picture.Request, out var held) || held != picture || --picture.Users > 0)
        {
            return;
        }

        _pictures.Remove(picture.Request);
        _pending.Remove(picture);
        picture.Dispose();
    }

    /// <summary>Renders the pictures still waiting; the window calls it with a GL context current, before the frame's 3D pass.</summary>
    internal void RenderPending(ToonShader shader)
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            _studio.Render(_pending[i], shader);
        }

        _pending.Clear();
    }
}
