using Wavebreak.Game;

/// <summary>
/// Boots on a copy of the shipped resources in a fresh process (rigs are parsed once per process,
/// so only a fresh one reads a damaged copy) and prints what stopped the start, if anything.
/// </summary>
static class BootRun
{
    public static int Run(string dir, string resources)
    {
        try
        {
            var host = GameHost.Boot(dir, resourceRoot: resources);
            host.Step();
            Console.WriteLine(host.Errors.IsEmpty ? "started" : "started with errors: " + host.Errors);
            return 0;
        }
        catch (Exception e)
        {
            Console.WriteLine($"{e.GetType().Name}: {e.Message}");
            return 1;
        }
    }
}
