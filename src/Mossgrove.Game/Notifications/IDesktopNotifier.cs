namespace Mossgrove.Game.Notifications;

/// <summary>The desktop's notification service.</summary>
public interface IDesktopNotifier
{
    /// <returns>false when the notification could not be shown</returns>
    bool Show(string title, string body);
}
