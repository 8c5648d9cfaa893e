using Mossgrove.Game.Analytics;
using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Game.Notifications;

namespace Mossgrove.Game;

/// <summary>What the played game reaches outside itself: the maker SDK, the analytics backends, the reminders, and the wall clock they share.</summary>
public sealed record GameEdges(Velkor Sdk, AnalyticsManager Analytics, DesktopNotificationsController Reminders, TimeProvider Time);
