namespace Mossgrove;

public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>Reads the command line and runs what it asks for; help and complaints go to the writers given.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (!AppOptions.TryParse(args, out var options, out var complaint))
        {
            error.WriteLine(complaint);
            return GameApp.EXIT_USAGE;
        }

        if (options.ShowHelp)
        {
            new AppCommandLine().WriteHelp(output);
            return 0;
        }

        return new GameApp(options).Run();
    }
}
