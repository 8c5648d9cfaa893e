namespace Mossgrove.Platform.Input;

/// <summary>Which keys are held down this frame, for controls that act while a key is held rather than when it is pressed.</summary>
public interface IHeldKeys
{
    bool IsDown(Key key);
}
