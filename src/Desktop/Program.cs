/*
 * Parses the command line and runs the app, whose result becomes the exit code; bad arguments
 * print the reason and usage, returning 2.
 */
using Wavebreak.Game;

namespace Wavebreak.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try { options = DesktopOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        return new DesktopApp(options).Run();
    }
}
