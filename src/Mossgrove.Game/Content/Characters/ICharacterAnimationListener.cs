namespace Mossgrove.Game.Content.Characters;

/// <summary>Hears the moments marked in the character's clips; a component on the model root.</summary>
public interface ICharacterAnimationListener
{
    void JumpAnimationStarted();

    void WinAnimationStarted();
}
