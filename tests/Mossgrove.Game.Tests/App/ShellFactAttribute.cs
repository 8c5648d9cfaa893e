namespace Mossgrove.Game.Tests.App;

/// <summary>A fact that runs a shell; skipped when that shell is not on the PATH.</summary>
public sealed class ShellFactAttribute : FactAttribute
{
    public ShellFactAttribute(string shell)
    {
        if (!IsInstalled(shell))
        {
            Skip = $"{shell} is not installed.";
        }
    }

    public static bool IsInstalled(string shell) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, shell)));
}
