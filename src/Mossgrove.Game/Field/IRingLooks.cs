namespace Mossgrove.Game.Field;

/// <summary>The ring assembly's look switcher: the normal or final-field look, the glass made whole.</summary>
public interface IRingLooks
{
    void Cleanup();

    void SetupLook(bool isFinal);

    /// <summary>Shatters the backboard's glass, as a dunk does.</summary>
    void DestroyGlass();
}
