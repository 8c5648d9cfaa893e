namespace Mossgrove.Game.Tests.Harness;

/// <summary>The repository the tests were built from, for tests that hold its files against the code.</summary>
public static class SourceTree
{
    public static string Root()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (directory != null && !File.Exists(Path.Combine(directory.FullName, "Mossgrove.sln")))
        {
            directory = directory.Parent;
        }

        return directory?.FullName ?? throw new InvalidOperationException("Not inside the repository");
    }
}
