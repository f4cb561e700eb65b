/*
 * Hands the command line to DesktopHost and returns its exit code.
 */
namespace Pawfathom.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        return new DesktopHost().Run(args);
    }
}
