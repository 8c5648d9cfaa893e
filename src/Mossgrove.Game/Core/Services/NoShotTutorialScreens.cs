using System.Numerics;

namespace Mossgrove.Game.Core.Services;

/// <summary>Shows no tutorial hand, hint panel or badge until those screens are built.</summary>
public sealed class NoShotTutorialScreens : IShotTutorialScreens
{
    public void ShowHandPanel()
    {
    }

    public void SetHandDirection(Vector3 direction)
    {
    }

    public void HideHand()
    {
    }

    public void ShowHintPanel(bool flipX, bool failed)
    {
    }

    public void HideHintPanel()
    {
    }

    public void SetCrossPromoVisible(bool visible)
    {
    }
}
