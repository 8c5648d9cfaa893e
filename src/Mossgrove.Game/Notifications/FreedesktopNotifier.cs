using Mossgrove.Platform.Services;
using Tmds.DBus.Protocol;

namespace Mossgrove.Game.Notifications;

/// <summary>
/// Desktop notifications through the freedesktop notification service on the session bus. The bus
/// is reached on a worker thread, so the start never waits for it; until it answers, and where
/// there is no bus or no service on it, <see cref="Show"/> says no and the reminder is logged instead.
/// </summary>
public sealed class FreedesktopNotifier : IDesktopNotifier, IDisposable
{
    public const string SERVICE = "org.freedesktop.Notifications";
    public const string APP_NAME = "Mossgrove";
    private const string OBJECT_PATH = "/org/freedesktop/Notifications";
    private const string NOTIFY_SIGNATURE = "susssasa{sv}i";

    private static readonly TimeSpan CONNECT_LIMIT = TimeSpan.FromSeconds(3);

    private readonly Task<DBusConnection?> _connection;

    private FreedesktopNotifier(string? address) => _connection = Task.Run(() => ConnectAsync(address));

    /// <summary>A notifier on the session bus named by the environment; it says no to every reminder when there is none.</summary>
    public static FreedesktopNotifier ForSession() => new(DBusAddress.Session);

    public static FreedesktopNotifier ForAddress(string? address) => new(address);

    /// <summary>Whether the connection attempt has finished, reached or not.</summary>
    public bool Settled => _connection.IsCompleted;

    public bool Show(string title, string body)
    {
        if (_connection is not { IsCompletedSuccessfully: true, Result: { } connection })
        {
            return false;
        }

        _ = Task.Run(() => NotifyAsync(connection, title, body));
        return true;
    }

    public void Dispose()
    {
        if (_connection is { IsCompletedSuccessfully: true, Result: { } connection })
        {
            connection.Dispose();
        }
    }

    private static async Task<DBusConnection?> ConnectAsync(string? address)
    {
        if (string.IsNullOrEmpty(address))
        {
            Log.Info("No session bus: reminders that fall due are logged");
            return null;
        }

        var connection = new DBusConnection(address);
        try
        {
            await connection.ConnectAsync().AsTask().WaitAsync(CONNECT_LIMIT).ConfigureAwait(false);
            var running = await connection.ListServicesAsync().WaitAsync(CONNECT_LIMIT).ConfigureAwait(false);
            var activatable = await connection.ListActivatableServicesAsync().WaitAsync(CONNECT_LIMIT).ConfigureAwait(false);
            if (running.Contains(SERVICE) || activatable.Contains(SERVICE))
            {
                return connection;
            }

            Log.Info("No desktop notification service on the session bus: reminders that fall due are logged");
        }
        catch (Exception e)
        {
            // A bus that is not there or will not talk is no fault of the game's: it only loses the pop-up.
            Log.Info($"Session bus not reached ({e.Message}): reminders that fall due are logged");
        }

        connection.Dispose();
        return null;
    }

    private static async Task NotifyAsync(DBusConnection connection, string title, string body)
    {
        try
        {
            await connection.CallMethodAsync(NotifyMessage(connection, title, body)).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // This runs on a worker; a failure must end here, not in the game.
            Log.Warning($"Reminder not shown on the desktop ({e.Message}): {title}");
        }
    }

    private static MessageBuffer NotifyMessage(DBusConnection connection, string title, string body)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(SERVICE, OBJECT_PATH, SERVICE, "Notify", NOTIFY_SIGNATURE, MessageFlags.None);
        writer.WriteString(APP_NAME);
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(title);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionaryEnd(writer.WriteDictionaryStart());
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }
}
