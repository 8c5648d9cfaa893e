/*
 * Stands in for the game in the aiming help tests: state comes from settable properties, and
 * requests are logged as text in the order they arrive, so that whole sequences can be compared.
 */
using System.Numerics;
using Mossgrove.Game.Input;

namespace Mossgrove.Game.Tests.Input;

internal sealed class FakeAimingHelpHost : IAimingHelpHost
{
    public readonly List<string> Calls = new();

    public int CurrentLevel { get; set; }

    public int CurrentField { get; set; }

    public bool IsLastField { get; set; }

    public bool IsBonusLevel { get; set; }

    public bool IsRightPosition { get; set; } = true;

    public bool WaitingForShoot { get; set; }

    public bool IsShot { get; set; }

    public bool PlayZelvora { get; set; }

    /// <summary>
    /// Null until a direction is given. It stays out of Calls so exact list checks need not know
    /// the searched vector.
    /// </summary>
    public Vector3? HandDirection { get; private set; }

    /// <summary>
    /// Only logs; IsRightPosition keeps the value the test gave it.
    /// </summary>
    public void DefineRightPosition() => Calls.Add("DefineRightPosition");

    public void SetShowTutorial(bool value) => Calls.Add($"ShowTutorial {value}");

    public void ShowTutorialHandPanel() => Calls.Add("HandPanel");

    public void SetTutorialHandDirection(Vector3 direction) => HandDirection = direction;

    public void ShowTutorialPanel(bool mirrored, bool failed) => Calls.Add($"Panel mirrored={mirrored} failed={failed}");

    public void SetCrossPromoVisible(bool visible) => Calls.Add($"CrossPromo {visible}");
}
