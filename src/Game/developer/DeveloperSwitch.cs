namespace Wavebreak.Game;

/// <summary>
/// The switch behind which the developer tools live: the panel on the home page and the test
/// scenes. Off unless the command line holds <see cref="Flag"/> or <see cref="Variable"/> is "1".
/// </summary>
public static class DeveloperSwitch
{
    public const string Flag = "--dev";
    public const string Variable = "WAVEBREAK_DEV";

    public static bool IsOn(IEnumerable<string> args, Func<string, string?> environment) =>
        args.Contains(Flag) || environment(Variable) == "1";
}
