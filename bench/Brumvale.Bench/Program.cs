namespace Brumvale.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: Brumvale.Bench engine|render|sim [options]");
        return args.Length == 0 ? 2 : 0;
    }
}
