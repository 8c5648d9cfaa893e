/*
 * Counts the jump and win events of the Animator on its own object, and reads the current state
 * inside the win callback, because by a later frame it may have changed.
 */
using Mossgrove.Game.Content.Characters;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Content.Characters;

public sealed class RecordingAnimationListener : Component, ICharacterAnimationListener
{
    public int Jumps { get; private set; }

    public int Wins { get; private set; }

    public string? StateAtWin { get; private set; }

    public void JumpAnimationStarted() => Jumps++;

    public void WinAnimationStarted()
    {
        Wins++;
        StateAtWin = SceneObject.GetComponent<Animator>()!.GetCurrentStateInfo().Name;
    }
}
