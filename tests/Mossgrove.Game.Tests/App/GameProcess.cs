using System.Diagnostics;

namespace Mossgrove.Game.Tests.App;

/// <summary>The built game run as its own process to its end, with what it printed on standard output.</summary>
public static class GameProcess
{
    private static readonly TimeSpan TIME_LIMIT = TimeSpan.FromMinutes(2);

    public static Task<(int Status, string Output)> RunAsync(params string[] arguments) => Task.Run(() => Run(arguments));

    private static (int Status, string Output) Run(string[] arguments)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Mossgrove.dll");
        Assert.True(File.Exists(dll), $"the game was not built at {dll}");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        // The log goes to standard error; drained so a full pipe never holds the game up.
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TIME_LIMIT))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game ran longer than {TIME_LIMIT} with {string.Join(' ', arguments)}");
        }

        return (process.ExitCode, output.Result);
    }
}
