using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Notifications;

/// <summary>Gives the desktop's notifications the main thread each frame; kept through scene rebuilds, as the controller is.</summary>
public sealed class ReminderTicker : Component
{
    private DesktopNotificationsController? _controller;

    public static void Attach(Scene scene, DesktopNotificationsController controller)
    {
        var holder = scene.CreateObject("[Reminders]");
        holder.SurvivesRebuild = true;
        holder.AddComponent<ReminderTicker>()._controller = controller;
    }

    protected override void Update() => _controller?.Tick();
}
