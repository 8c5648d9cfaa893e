/*
 * Forwards the level flow's calls to the tutorial panel or the promotion slot and keeps no state
 * beyond those two references. The hand and the hint are switched by separate calls.
 */
using System.Numerics;
using Mossgrove.Game.Core.Services;

namespace Mossgrove.Game.UI.Tutorial;

/// <summary>The level flow's tutorial calls, answered by the tutorial panel and the cross-promotion slot.</summary>
public sealed class ShotTutorialScreens(TutorialPanel panel, OndrelCrossPromo crossPromo) : IShotTutorialScreens
{
    public void ShowHandPanel() => panel.SetHandVisible(true);

    /// <summary>
    /// Without a HandMotion the direction is dropped, not kept for later.
    /// </summary>
    public void SetHandDirection(Vector3 direction) => panel.HandMotion?.SetDotPos(direction);

    public void HideHand() => panel.SetHandVisible(false);

    public void ShowHintPanel(bool flipX, bool failed) => panel.Show(flipX, failed);

    public void HideHintPanel() => panel.Hide();

    public void SetCrossPromoVisible(bool visible)
    {
        if (visible)
        {
            crossPromo.Show();
        }
        else
        {
            crossPromo.Hide();
        }
    }
}
