namespace Mossgrove.Game.Core.Services;

/// <summary>
/// The call the level flow makes into the rating prompt.
/// </summary>
public interface IProgressionHooks
{

    void TryShowRateUs();
}
