/*
 * Keeps each event with its context in sending order, so tests can compare whole sequences.
 */
using Mossgrove.Game.Analytics.Sdk;

namespace Mossgrove.Game.Tests.Ads;

internal sealed class RecordingVelkorEventSender : IVelkorEventSender
{
    public List<(string Name, string Context)> Events { get; } = [];

    public void SendEvent(string eventName, string context) => Events.Add((eventName, context));
}
