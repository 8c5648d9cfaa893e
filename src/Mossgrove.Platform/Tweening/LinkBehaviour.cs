namespace Mossgrove.Platform.Tweening;

/// <summary>What a tween linked to a scene object does when that object goes away or is hidden.</summary>
public enum LinkBehaviour
{
    /// <summary>Killed when the object is destroyed; keeps running while it is hidden.</summary>
    KillOnDestroy,

    /// <summary>Killed when the object is destroyed or hidden.</summary>
    KillOnHide,

    /// <summary>Killed when the object is destroyed; stands still while it is hidden.</summary>
    PauseOnHide,
}
