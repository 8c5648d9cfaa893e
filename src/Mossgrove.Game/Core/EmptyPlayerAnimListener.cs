using Mossgrove.Game.Content.Characters;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Core;

/// <summary>On character models that do not turn to the camera: hears the win and jump events and does nothing.</summary>
public sealed class EmptyPlayerAnimListener : Component, ICharacterAnimationListener
{
    public void JumpAnimationStarted()
    {
    }

    public void WinAnimationStarted()
    {
    }
}
