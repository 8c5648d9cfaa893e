/*
 * Stands in for a field obstacle by applying position and visibility to its scene object at once,
 * without animation, so tests can read the outcome right after a call; the shown height is only
 * recorded.
 */
using System.Numerics;
using Mossgrove.Game.Field;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Field;

public sealed class FakeObstacle : IFieldObstacle
{
    public FakeObstacle(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }

    public float ShownHeight { get; private set; }

    public void SetPosition(Vector3 position, float shownHeight)
    {
        SceneObject.Transform.Position = position;
        ShownHeight = shownHeight;
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);
}
