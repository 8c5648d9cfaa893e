using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Platform.Routines;

namespace Mossgrove.Game.Ads;

public sealed partial class ApplovinMax
{
    /// <summary>A failed load's retry, kept per ad format: loads the format again after a pause in real time.</summary>
    private sealed class RetrySteps(ApplovinMax ads, AdFormat format) : RoutineSteps
    {
        private float _delaySeconds;

        public RetrySteps After(float delaySeconds)
        {
            _delaySeconds = delaySeconds;
            return this;
        }

        protected override bool Step(int step)
        {
            if (step == 0)
            {
                return Then(1, RealSeconds(_delaySeconds));
            }

            ads._network?.Load(format);
            return false;
        }
    }
}
