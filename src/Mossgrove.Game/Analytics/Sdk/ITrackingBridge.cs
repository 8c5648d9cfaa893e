/*
 * Takes Init before Velkor's first SendEvent, and again after long absences.
 */
namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>The maker's tracking library.</summary>
public interface ITrackingBridge
{
    void Init(string appToken, string gameId);

    void SendEvent(in TrackingEvent trackingEvent);
}
