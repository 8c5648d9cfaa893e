using Mossgrove.Game.Analytics;
using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Game.Core;
using Mossgrove.Game.Notifications;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game;

/// <summary>What the played game reaches outside itself: the maker SDK, the analytics backends, the reminders, and the wall clock they share.</summary>
public sealed record GameEdges(Velkor Sdk, AnalyticsManager Analytics, DesktopNotificationsController Reminders, TimeProvider Time)
{
    /// <summary>The edges as the game uses them, writing their event files and reminders in <paramref name="dataDirectory"/>.</summary>
    /// <param name="notifier">the desktop's notification service; without one reminders are only planned and logged</param>
    public static GameEdges ForGame(string dataDirectory, Velkor sdk, TimeProvider time, IDesktopNotifier? notifier = null) => new(
        sdk,
        AnalyticsManager.ForGame(dataDirectory, sdk, static () => GameManager.instance?.GetPlayerData().IsBossLevel() ?? false),
        new DesktopNotificationsController(dataDirectory, time, notifier),
        time);

    /// <summary>The objects that give the SDK and the reminders the main thread each frame; both outlive scene rebuilds.</summary>
    public void AttachTo(Scene scene)
    {
        VelkorBehaviour.Create(scene, Sdk);
        ReminderTicker.Attach(scene, Reminders);
    }
}
