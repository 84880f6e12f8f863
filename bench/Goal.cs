namespace Wavebreak.Bench;

/// <summary>One figure per line, with its goal beside it and whether it is met.</summary>
public static class Goal
{
    public static void Print(string label, string value, string goal, bool met) =>
        Console.WriteLine($"{label,-30} {value,-34} (goal {goal}){(met ? "" : "  MISSED")}");

    public static string Mib(long bytes) => $"{bytes / (1024.0 * 1024.0):F0} MiB";
}
