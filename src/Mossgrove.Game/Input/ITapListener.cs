/*
 * Receives a call from TapInputController on each pointer press.
 */
namespace Mossgrove.Game.Input;

public interface ITapListener
{
    void OnTap();
}
