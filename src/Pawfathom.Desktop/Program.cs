namespace Pawfathom.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Pawfathom: the desktop host is on its way.");
        return 0;
    }
}
