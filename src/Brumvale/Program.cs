namespace Brumvale;

internal static class Program
{
    private static int Main(string[] args)
    {
        _ = args;
        Console.WriteLine("Brumvale");
        return 0;
    }
}
