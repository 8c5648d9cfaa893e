namespace Mossgrove;

public static class Program
{
    private const int EXIT_USAGE = 2;

    public static int Main(string[] args)
    {
        if (!AppOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(AppOptions.USAGE);
            return EXIT_USAGE;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(AppOptions.USAGE);
            return 0;
        }

        return new GameApp(options).Run();
    }
}
