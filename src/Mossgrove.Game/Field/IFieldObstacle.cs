using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Field;

/// <summary>One obstacle object of the field: placed, raised to its shown height, or hidden.</summary>
public interface IFieldObstacle
{
    SceneObject SceneObject { get; }

    void SetPosition(Vector3 position, float shownHeight);

    void Show();

    void Hide();
}
