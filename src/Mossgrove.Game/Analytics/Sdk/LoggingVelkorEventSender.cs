using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>Writes maker SDK events to the log, for runs without the tracking library.</summary>
public sealed class LoggingVelkorEventSender : IVelkorEventSender
{
    public void SendEvent(string eventName, string context) => Log.Info("Velkor event: " + eventName + " (" + context + ")");
}
