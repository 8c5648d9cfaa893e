using System.Diagnostics;

namespace Mossgrove.Game.Tests.Autoplay;

/// <summary>
/// The built game run as its own process, playing a range of levels headless with the bot; the
/// executable is copied beside the test output because the test project references it.
/// </summary>
public sealed class FaultChildGame : IDisposable
{
    private readonly Process _process;

    private FaultChildGame(Process process) => _process = process;

    public static FaultChildGame Start(string dataDirectory, string levels)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Mossgrove.dll");
        Assert.True(File.Exists(dll), $"the game was not built at {dll}");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { dll, "--headless", "--autoplay", "--levels", levels, "--data-dir", dataDirectory })
        {
            start.ArgumentList.Add(argument);
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        // Drained so a full pipe never holds the game up.
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new FaultChildGame(process);
    }

    /// <returns>the exit code, or null when the game had to be killed</returns>
    public int? WaitOrKill(TimeSpan wait)
    {
        if (_process.WaitForExit(wait))
        {
            return _process.ExitCode;
        }

        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        return null;
    }

    public void Dispose() => _process.Dispose();
}
