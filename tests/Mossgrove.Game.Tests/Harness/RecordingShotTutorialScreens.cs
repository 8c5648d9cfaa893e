using System.Numerics;
using Mossgrove.Game.Core.Services;

namespace Mossgrove.Game.Tests.Harness;

/// <summary>Keeps each call as a short line, in order, and the last direction handed to the hand.</summary>
public sealed class RecordingShotTutorialScreens : IShotTutorialScreens
{
    public List<string> Calls { get; } = [];

    public Vector3? HandDirection { get; private set; }

    public void ShowHandPanel() => Calls.Add("ShowHandPanel");

    public void SetHandDirection(Vector3 direction)
    {
        HandDirection = direction;
        Calls.Add("SetHandDirection");
    }

    public void HideHand() => Calls.Add("HideHand");

    public void ShowHintPanel(bool flipX, bool failed) => Calls.Add($"ShowHintPanel {flipX} {failed}");

    public void HideHintPanel() => Calls.Add("HideHintPanel");

    public void SetCrossPromoVisible(bool visible) => Calls.Add($"CrossPromo {visible}");
}
