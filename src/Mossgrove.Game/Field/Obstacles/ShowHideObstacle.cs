using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Field.Obstacles;

/// <summary>
/// Raises an obstacle from below the field into place and sinks it away again. Showing toggles the
/// object off and on, so every mover on it restarts from its first pose.
/// </summary>
public sealed class ShowHideObstacle : Component
{
    public float speed = 5f;
    public bool isShowMovement;
    public float hidePosY = -10f;
    public bool isShow;
    public bool isHide;
    public float yOffset;

    public void SetPosition(Vector3 position, float yOffset)
    {
        Transform.Position = position;
        this.yOffset = yOffset;
    }

    public void Show()
    {
        SceneObject.SetActive(false);
        isShow = true;
        isHide = false;
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        isShow = false;
        isHide = true;
    }

    protected override void Update()
    {
        if (isShow)
        {
            MoveToHeight(yOffset);
        }
        else if (isHide)
        {
            if (MoveToHeight(hidePosY))
            {
                SceneObject.SetActive(false);
            }
        }
    }

    /// <summary>True once the height is reached; decided by the step, since a parent's transform may blur the read-back.</summary>
    private bool MoveToHeight(float height)
    {
        var position = Transform.Position;
        var remaining = MathF.Abs(height - position.Y);
        var step = isShowMovement ? speed * Clock.DeltaTime : float.PositiveInfinity;
        var arrived = remaining <= step;
        var y = arrived ? height : position.Y + MathF.CopySign(step, height - position.Y);
        Transform.Position = new Vector3(position.X, y, position.Z);
        return arrived;
    }
}
