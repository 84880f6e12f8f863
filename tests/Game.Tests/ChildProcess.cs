/*
 * Starts the child program through the dotnet host with the given arguments and hands back its
 * exit code and both outputs once it has ended.
 */
using System.Diagnostics;

namespace Wavebreak.Game.Tests;

/// <summary>The game in a process of its own (tests/GameChild), for kills and for fresh-process starts.</summary>
internal static class ChildProcess
{
    static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Wavebreak.GameChild.dll");

    public sealed record Result(int ExitCode, string Out, string Err);

    public static async Task<Result> Run(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Program);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // Both pipes are drained while the child runs: one left unread could fill up and block it
        // before it exits.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        // After two minutes this throws instead of giving a Result.
        await p.WaitForExitAsync(timeout.Token);
        return new Result(p.ExitCode, await stdout, await stderr);
    }
}
