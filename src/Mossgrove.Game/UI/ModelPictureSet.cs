using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.UI;

/// <summary>
/// Pictures of models built on demand, one per key: a key's model is built once, hidden, on its
/// first request, and every picture of the set has one size and one view.
/// </summary>
public sealed class ModelPictureSet<TKey>
    where TKey : notnull
{
    private readonly Scene _scene;
    private readonly SceneObject _models;
    private readonly int _width;
    private readonly int _height;
    private readonly Vector3 _viewAngles;
    private readonly Func<Scene, TKey, Transform, SceneObject> _build;
    private readonly Dictionary<TKey, ModelPictureRequest> _requests = new();

    /// <param name="build">makes the key's model under the hidden holder it is given</param>
    public ModelPictureSet(Scene scene, string holderName, Transform? parent, int width, int height, Vector3 viewAngles, Func<Scene, TKey, Transform, SceneObject> build)
    {
        _scene = scene;
        _models = scene.CreateObject(holderName, parent);
        _models.SetActive(false);
        _width = width;
        _height = height;
        _viewAngles = viewAngles;
        _build = build;
    }

    public ModelPictureRequest Request(TKey key)
    {
        if (_requests.TryGetValue(key, out var request))
        {
            return request;
        }

        var made = new ModelPictureRequest(_build(_scene, key, _models.Transform), _width, _height, _viewAngles);
        _requests[key] = made;
        return made;
    }
}
