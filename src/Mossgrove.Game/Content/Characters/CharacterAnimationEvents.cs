using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.Characters;

/// <summary>
/// Passes the jump and win events of the character's clips to the listener on the model root,
/// looked up when the event fires so a listener added after the model was built is heard.
/// </summary>
public sealed class CharacterAnimationEvents : Component, IAnimationEventReceiver
{
    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        var listener = SceneObject.GetComponent<ICharacterAnimationListener>();
        if (listener == null)
        {
            return;
        }

        switch (animationEvent.Name)
        {
            case CharacterAnimations.JUMP_STARTED_EVENT:
                listener.JumpAnimationStarted();
                break;
            case CharacterAnimations.WIN_STARTED_EVENT:
                listener.WinAnimationStarted();
                break;
        }
    }
}
