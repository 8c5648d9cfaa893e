namespace Mossgrove;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!AppOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            return GameApp.EXIT_USAGE;
        }

        if (options.ShowHelp)
        {
            new AppCommandLine().WriteHelp(Console.Out);
            return 0;
        }

        return new GameApp(options).Run();
    }
}
