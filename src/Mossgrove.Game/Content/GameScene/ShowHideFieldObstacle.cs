using System.Numerics;
using Mossgrove.Game.Field;
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.GameScene;

/// <summary>An obstacle figure as the field generator sees it, over its show-and-hide mover.</summary>
public sealed class ShowHideFieldObstacle : IFieldObstacle
{
    private readonly ShowHideObstacle _mover;

    public ShowHideFieldObstacle(ShowHideObstacle mover) => _mover = mover;

    public SceneObject SceneObject => _mover.SceneObject;

    public void SetPosition(Vector3 position, float shownHeight) => _mover.SetPosition(position, shownHeight);

    public void Show() => _mover.Show();

    public void Hide() => _mover.Hide();
}
