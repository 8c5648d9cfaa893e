using System.Numerics;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.World;

/// <summary>Stretches the holder arm along its depth so it reaches the board wherever the board stands.</summary>
public sealed class BoardHolderPositionFixator : Component
{
    /// <summary>The holder's local x beyond which the board is close enough to the pole for no arm.</summary>
    public const float NO_ARM_BEYOND = -0.88f;

    public Transform? Board { get; set; }

    public static float DepthScale(float boardLocalX) =>
        boardLocalX > NO_ARM_BEYOND ? 0f : boardLocalX / Config.MAX_RING_PATH_HORIZONTAL;

    protected override void LateUpdate()
    {
        if (Board == null)
        {
            return;
        }

        var scale = Transform.LocalScale;
        var depth = DepthScale(Board.LocalPosition.X);
        if (scale.Z != depth)
        {
            Transform.LocalScale = new Vector3(scale.X, scale.Y, depth);
        }
    }
}
