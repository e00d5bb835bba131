namespace Game.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--check-config") return ConfigCheck.Run(args.Length > 1 ? args[1] : null);

        Console.WriteLine("Keepline");
        return 0;
    }
}
