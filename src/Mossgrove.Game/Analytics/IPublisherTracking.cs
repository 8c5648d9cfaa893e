/*
 * Adds level and stage progress calls to the event sender it extends; QuobalManager passes numbers
 * already raised by one and sends other reports as events.
 */
using Mossgrove.Game.Analytics.Sdk;

namespace Mossgrove.Game.Analytics;

/// <summary>The maker SDK's calls the publisher backend makes.</summary>
public interface IPublisherTracking : IVelkorEventSender
{
    void LevelStart(int level);
    void LevelComplete(int level, string context);
    void LevelFail(int level, string context);
    void StageStart(int level, int stage);
    void StageComplete(int level, int stage, string context);
    void StageFail(int level, int stage, string context);
}
