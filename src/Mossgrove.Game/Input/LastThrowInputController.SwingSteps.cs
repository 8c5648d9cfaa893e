using Mossgrove.Platform.Routines;

namespace Mossgrove.Game.Input;

public sealed partial class LastThrowInputController
{
    /// <summary>The sweep, a step at the end of every frame until the press that throws; kept and reused.</summary>
    private sealed class SwingSteps(LastThrowInputController input) : RoutineSteps
    {
        private float _speed;

        protected override bool Step(int step)
        {
            if (step == 0)
            {
                _speed = SwingSpeed(input.Host.ScreenWidth);
            }
            else
            {
                input.Swing(input.Host.Clock.DeltaTime * _speed);
                input.AimAt(input._currentDragPosition);
            }

            return Then(1, Wait.EndOfFrame);
        }
    }
}
