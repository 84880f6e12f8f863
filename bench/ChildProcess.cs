using System.Diagnostics;

namespace Wavebreak.Bench;

/// <summary>Runs a child process to its end and hands over its output lines as they come.</summary>
public static class ChildProcess
{
    /// <summary>This benchmark again, in a fresh process (through the dotnet host when it was started by it).</summary>
    public static ProcessStartInfo Self(params string[] args)
    {
        var exe = Environment.ProcessPath ?? throw new InvalidOperationException("no path of this process");
        var info = new ProcessStartInfo(exe);
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet") info.ArgumentList.Add(typeof(ChildProcess).Assembly.Location);
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }

    /// <summary>Exit code of the child; its standard output goes to <paramref name="onLine"/>, its errors to ours when it fails.</summary>
    public static int Run(ProcessStartInfo info, Action<string> onLine, TimeSpan timeout)
    {
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        using var p = new Process { StartInfo = info };
        p.OutputDataReceived += (_, e) => { if (e.Data != null) onLine(e.Data); };
        // a window session chatters about sound devices on a machine without any; only a failure's output matters
        var errors = new List<string>();
        p.ErrorDataReceived += (_, e) => { if (!string.IsNullOrWhiteSpace(e.Data)) lock (errors) errors.Add(e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            return -1;
        }
        p.WaitForExit(); // drains the output
        if (p.ExitCode != 0)
            lock (errors) foreach (var line in errors.TakeLast(20)) Console.Error.WriteLine("  child: " + line);
        return p.ExitCode;
    }
}
