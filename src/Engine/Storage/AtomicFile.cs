using System.Buffers;
using System.Text;

namespace Wavebreak.Engine;

/// <summary>
/// Every write goes to a temporary file in the target's folder, is flushed to disk, then renamed
/// over the target, so a crash or a failing writer never leaves half a file behind.
/// </summary>
public static class AtomicFile
{
    static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Writes <paramref name="text"/> as UTF-8 without a byte-order mark.</summary>
    public static void WriteAllText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // the bytes in a pooled buffer, written in one go without the stream's own buffer: progress
        // is saved on every change, in battle too, and a save should leave little garbage behind
        var buffer = ArrayPool<byte>.Shared.Rent(Utf8NoBom.GetMaxByteCount(text.Length));
        try
        {
            var length = Utf8NoBom.GetBytes(text, 0, text.Length, buffer, 0);
            Write(path, (buffer, length), bufferSize: 0, static (s, b) => s.Write(b.buffer, 0, b.length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>Writes <paramref name="bytes"/> as they are, in one unbuffered write.</summary>
    public static void WriteAllBytes(string path, ReadOnlyMemory<byte> bytes) =>
        Write(path, bytes, bufferSize: 0, static (s, b) => s.Write(b.Span));

    /// <summary>
    /// Lets <paramref name="write"/> fill a temporary file, then renames it over <paramref name="path"/>.
    /// If anything throws, the temporary file is deleted, the old file is untouched and the exception propagates.
    /// Creates the folder if missing.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(write);
        Write(path, write, bufferSize: 4096, static (s, w) => w(s));
    }

    static void Write<TState>(string path, TState state, int bufferSize, Action<Stream, TState> write)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);

        var (full, dir, temp) = Names(path);
        if (!Directory.Exists(dir)) Directory.CreateDirectory(dir);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize))
            {
                write(stream, state);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            t_names?.Remove(path); // a temporary file left behind must not block the next write
            throw;
        }
    }

    [ThreadStatic] static Dictionary<string, (string Full, string Dir, string Temp)>? t_names;

    const int MaxNames = 256;

    /// <summary>
    /// The full path, its folder and a temporary name, worked out once per fully qualified path and
    /// thread (a relative one follows the current folder): the temporary file is renamed away (or
    /// deleted) by every write, so the next write of this thread can use the name again.
    /// </summary>
    static (string Full, string Dir, string Temp) Names(string path)
    {
        var names = t_names ??= new Dictionary<string, (string, string, string)>();
        if (names.TryGetValue(path, out var known)) return known;
        if (names.Count >= MaxNames) names.Clear();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full) ?? throw new IOException($"'{path}' has no folder");
        // Same folder, so the rename stays on one file system and is atomic; dot-prefixed and unique
        // so two writers never share a temporary file and a directory listing hides it.
        var temp = Path.Combine(dir, $".{Path.GetFileName(full.AsSpan())}.{Guid.NewGuid():N}.tmp");
        return Path.IsPathFullyQualified(path) ? names[path] = (full, dir, temp) : (full, dir, temp);
    }

    /// <summary>
    /// <see cref="WriteAllText"/> that logs one line and returns false on an I/O or permission error
    /// instead of throwing (the game goes on without the write).
    /// </summary>
    public static bool TryWriteAllText(string path, string text, Action<string>? log) =>
        Try(path, text, static (p, t) => WriteAllText(p, t), log);

    /// <summary><see cref="WriteAllBytes"/> that logs one line and returns false on an I/O or permission error, as <see cref="TryWriteAllText"/>.</summary>
    public static bool TryWriteAllBytes(string path, ReadOnlyMemory<byte> bytes, Action<string>? log) =>
        Try(path, bytes, static (p, b) => WriteAllBytes(p, b), log);

    static bool Try<TState>(string path, TState state, Action<string, TState> write, Action<string>? log)
    {
        try
        {
            write(path, state);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"Could not write '{path}': {e.GetType().Name}: {e.Message}");
            return false;
        }
    }

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The original error matters more than a leftover temporary file.
        }
    }
}
