/*
 * Exercises FreedesktopNotifier against real D-Bus addresses: none, a dead one, and a private
 * dbus-daemon started by the test. ForAddress returns before the outcome is known, so the tests
 * wait for Settled and only then call Show. With a service running, the call crosses the bus to
 * FakeNotificationService, whose record is compared with what was sent.
 */
using System.Diagnostics;
using Mossgrove.Game.Notifications;
using Mossgrove.Platform.Tests;
using Tmds.DBus.Protocol;

namespace Mossgrove.Game.Tests.Notifications;

public sealed class FreedesktopNotifierTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("unix:path=/nonexistent/mossgrove-bus")]
    public void WithoutABus_TheNotifierSaysNo_SoTheReminderIsLogged(string? address)
    {
        using var notifier = FreedesktopNotifier.ForAddress(address);

        Assert.True(SpinWait.SpinUntil(() => notifier.Settled, TimeSpan.FromSeconds(5)));
        Assert.False(notifier.Show("title", "body"));
    }

    /// <summary>On a private bus of the test's own: with no notification service the notifier says no; with one, the reminder reaches it.</summary>
    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnASessionBus_TheReminderGoesToTheNotificationServiceWhenThereIsOne(bool serviceRuns)
    {
        // On a machine without the daemon the test returns early and counts as passed.
        if (!File.Exists(DBUS_DAEMON))
        {
            return;
        }

        // The daemon prints its address to the redirected output, and --nofork keeps it as this
        // child process, so that Kill below ends it.
        using var bus = Process.Start(new ProcessStartInfo(DBUS_DAEMON, "--session --nofork --print-address") { RedirectStandardOutput = true })!;
        try
        {
            var address = bus.StandardOutput.ReadLine()!;
            var service = new FakeNotificationService();
            using var serviceConnection = new DBusConnection(address);
            if (serviceRuns)
            {
                serviceConnection.ConnectAsync().AsTask().Wait();
                // The handler is in place before the name is claimed, so a caller that finds the
                // service also finds something to answer it.
                serviceConnection.AddMethodHandler(service);
                serviceConnection.RequestNameAsync(FreedesktopNotifier.SERVICE, RequestNameOptions.Default).Wait();
            }

            using var notifier = FreedesktopNotifier.ForAddress(address);
            Assert.True(SpinWait.SpinUntil(() => notifier.Settled, TimeSpan.FromSeconds(5)));

            Assert.Equal(serviceRuns, notifier.Show("The hoop is waiting!", "Come back"));
            // The handler runs apart from this thread, so its record is polled. Without a service
            // the 0.2 seconds must run out with nothing received, which makes SpinUntil return
            // false.
            Assert.Equal(serviceRuns, SpinWait.SpinUntil(() => service.Shown.Count > 0, TimeSpan.FromSeconds(serviceRuns ? 5 : 0.2)));
            Assert.Equal(serviceRuns ? [("The hoop is waiting!", "Come back")] : [], service.Shown);
        }
        finally
        {
            // The connections declared inside the try block are disposed before this runs, so they
            // close while the bus is still up.
            bus.Kill();
            bus.WaitForExit();
        }
    }

    private const string DBUS_DAEMON = "/usr/bin/dbus-daemon";

    private sealed class FakeNotificationService : IPathMethodHandler
    {
        public List<(string Summary, string Body)> Shown { get; } = new();

        public string Path => "/org/freedesktop/Notifications";

        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            if (context.Request.MemberAsString != "Notify")
            {
                context.ReplyUnknownMethodError();
                return default;
            }

            // Arguments must be read in the order of the Notify signature: the application name,
            // replaced id and icon are read and discarded to reach summary and body.
            var reader = context.Request.GetBodyReader();
            reader.ReadString();
            reader.ReadUInt32();
            reader.ReadString();
            var summary = reader.ReadString();
            var body = reader.ReadString();
            lock (Shown)
            {
                Shown.Add((summary, body));
            }

            using var writer = context.CreateReplyWriter("u");
            writer.WriteUInt32(1);
            context.Reply(writer.CreateMessage());
            return default;
        }
    }
}
