using System.Runtime.InteropServices;
using System.Text;

namespace Wavebreak.Engine;

/// <summary>
/// Writes a new file straight through the Linux system calls: create it (it must not exist), write
/// every byte, flush it to disk, close it. The managed way makes a handle object per file, and a
/// battle saves a file on every kill; this way makes nothing. Elsewhere, or whenever a step fails,
/// it reports false having left nothing behind, and the caller writes the file the managed way,
/// which meets the same error and reports it as it always did.
/// </summary>
static class NativeFile
{
    const int WriteOnly = 0x1, Create = 0x40, Exclusive = 0x80, CloseOnExec = 0x80000;
    const int ReadWriteForAll = 0x1B6; // 0666, less the process's umask, as the managed way creates files
    const int Interrupted = 4; // EINTR
    const int PathBytes = 1024;

    // the flag values above are the ones of these two; another system or processor goes the managed way
    static bool s_usable = OperatingSystem.IsLinux()
        && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64;

    /// <summary>True when <paramref name="path"/> was made holding <paramref name="bytes"/>, on disk.</summary>
    public static bool TryWriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        if (!s_usable || path.Contains('\0')) return false;
        Span<byte> name = stackalloc byte[PathBytes];
        if (!Encoding.UTF8.TryGetBytes(path, name[..^1], out var length)) return false;
        name[length] = 0;
        int fd;
        try
        {
            fd = open(ref name[0], WriteOnly | Create | Exclusive | CloseOnExec, ReadWriteForAll);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_usable = false;
            return false;
        }
        if (fd < 0) return false; // nothing was made
        var written = WriteAll(fd, bytes) && Flush(fd);
        var closed = close(fd) == 0;
        if (written && closed) return true;
        unlink(ref name[0]);
        return false;
    }

    static bool WriteAll(int fd, ReadOnlySpan<byte> bytes)
    {
        while (bytes.Length > 0)
        {
            var n = write(fd, ref MemoryMarshal.GetReference(bytes), (nuint)bytes.Length);
            if (n < 0 && Marshal.GetLastPInvokeError() == Interrupted) continue;
            if (n <= 0) return false;
            bytes = bytes[(int)n..];
        }
        return true;
    }

    static bool Flush(int fd)
    {
        while (true)
        {
            if (fsync(fd) == 0) return true;
            if (Marshal.GetLastPInvokeError() != Interrupted) return false;
        }
    }

#pragma warning disable SYSLIB1054 // plain blittable calls: the generated form would need unsafe code for nothing
    [DllImport("libc", SetLastError = true)]
    static extern int open(ref byte path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    static extern nint write(int fd, ref byte buffer, nuint count);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int unlink(ref byte path);
#pragma warning restore SYSLIB1054
}
