/*
 * Starts the buyer program as a separate process on a temporary data directory, kills it while it
 * is buying, then reopens the same store and checks that the gems left equal the starting gems
 * minus the prices of the balls owned. The directory lives for the whole test, so each round's
 * buyer starts on whatever the killed one before it left there. KillBuyerAfter controls the
 * process and BuyerDll finds its assembly from this test's own output folder.
 */
using System.Diagnostics;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;
using Mossgrove.PurchaseWriter;

namespace Mossgrove.Game.Tests.Items;

public sealed class PurchaseKillTests : FreshSettings
{
    private const int ROUNDS = 12;
    /// <summary>
    /// Lower bound of the delay, counted from the buyer's "buying" line and not from process start.
    /// </summary>
    private const int MIN_KILL_MS = 40;
    /// <summary>
    /// Modulus for the delay offset, so kills fall 40 to 439 ms after buying begins: round 0 waits
    /// 40 ms, round 1 waits 40 + 7919 % 400 = 359 ms and round 2 waits 278 ms.
    /// </summary>
    private const int KILL_SPAN_MS = 400;

    [Fact]
    public void Open_AfterABuyerIsKilledMidPurchase_FindsTheBallsOwnedPaidForExactly()
    {
        using var directory = new TempDataDirectory();
        using var log = new LogCapture();
        var prices = GameSettingsProvider.GetSettings().PurchaseSettings;
        var boughtSeen = new HashSet<int>();

        for (var round = 0; round < ROUNDS; round++)
        {
            // Spread the kills over the span without a shared random generator.
            KillBuyerAfter(directory.Path, MIN_KILL_MS + round * 7919 % KILL_SPAN_MS);

            var store = PreferenceStore.Open(directory.Path);
            // A kill can land before the first save, which leaves no record to check, so the round
            // is passed over.
            if (!store.HasKey("Gems"))
            {
                continue;
            }

            var player = PurchaseWriterRecord.Load(store);
            var bought = player.BallsData.GetBoughtBalls().Count;
            var paid = 0;
            // The price depends on how many balls were bought before, so the total is rebuilt by
            // index: three balls cost the prices at 0, 1 and 2.
            for (var k = 0; k < bought; k++)
            {
                paid += prices.GetRandomBallPrice(k);
            }

            Assert.True(PurchaseWriterRecord.START_GEMS - paid == player.Gems, $"round {round}: {bought} balls owned with {player.Gems} gems left");
            boughtSeen.Add(bought);
        }

        // Without this the test could pass on one unchanging record, where the balance holds but
        // no purchase was ever interrupted.
        Assert.True(boughtSeen.Count > 1, "every kill found the same record: the buyer never bought between them");
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    private static void KillBuyerAfter(string dataDirectory, int milliseconds)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(BuyerDll());
        start.ArgumentList.Add(dataDirectory);
        using var buyer = Process.Start(start) ?? throw new InvalidOperationException("The buyer did not start");
        try
        {
            // Blocks until the buyer reports that it is buying, which keeps runtime startup out of
            // the delay. A buyer that exits early gives null here and fails the assertion.
            Assert.Equal("buying", buyer.StandardOutput.ReadLine());
            Thread.Sleep(milliseconds);
        }
        finally
        {
            // Runs even when the assertion above fails, so no buyer is left running. Kill only
            // requests the end; the wait makes sure the process is gone before the caller opens
            // its files.
            buyer.Kill();
            buyer.WaitForExit();
        }
    }

    /// <summary>The buyer is built beside this project: tests/Mossgrove.PurchaseWriter/bin/&lt;configuration&gt;/&lt;framework&gt;/.</summary>
    private static string BuyerDll()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // The walk up from tests/project/bin/configuration/framework reads the last two names,
        // then climbs past bin and the project to tests, so the buyer is taken from the same
        // configuration and framework as this run.
        var framework = output.Name;
        var configuration = output.Parent!.Name;
        var tests = output.Parent.Parent!.Parent!.Parent!.FullName;
        var dll = Path.Combine(tests, "Mossgrove.PurchaseWriter", "bin", configuration, framework, "Mossgrove.PurchaseWriter.dll");
        Assert.True(File.Exists(dll), $"The buyer was not built at {dll}");
        return dll;
    }
}
