namespace Mossgrove.Game.Core.Services;

/// <summary>No rating prompt: the hook does nothing.</summary>
public sealed class NoProgressionHooks : IProgressionHooks
{

    public void TryShowRateUs()
    {
    }
}
