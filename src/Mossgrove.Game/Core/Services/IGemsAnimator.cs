namespace Mossgrove.Game.Core.Services;

/// <summary>The gem fly-in: credits and saves a reward at once, then shows its gems flying into the counter.</summary>
public interface IGemsAnimator
{
    void AnimateAndAdd(int amount, int visualAmount);
}
