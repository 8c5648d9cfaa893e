namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>Tracking events for the maker SDK, carrying the saved level and stage.</summary>
public interface IVelkorEventSender
{
    void SendEvent(string eventName, string context);
}
