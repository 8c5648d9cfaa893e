using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Notifications;

/// <summary>Gives the desktop's notifications the main thread each frame.</summary>
public sealed class ReminderTicker : Component
{
    private DesktopNotificationsController? _controller;

    public static void Attach(Scene scene, DesktopNotificationsController controller) =>
        scene.CreateObject("[Reminders]").AddComponent<ReminderTicker>()._controller = controller;

    protected override void Update() => _controller?.Tick();
}
