namespace Mossgrove.Game.Shared;

/// <summary>What the camera rig is framing. Values are stored and reported; never renumber.</summary>
public enum CameraState
{
    SHOT = 0,
    FLY = 1,
}
