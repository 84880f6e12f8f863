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
        var bytes = Utf8NoBom.GetBytes(text);
        Write(path, s => s.Write(bytes, 0, bytes.Length));
    }

    /// <summary>
    /// Lets <paramref name="write"/> fill a temporary file, then renames it over <paramref name="path"/>.
    /// If anything throws, the temporary file is deleted, the old file is untouched and the exception propagates.
    /// Creates the folder if missing.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(write);
        var full = Path.GetFullPath(path);
        var temp = WriteTemporary(full, write);
        try
        {
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Writes the temporary file of <paramref name="path"/> (flushed to disk) without renaming it, and
    /// returns its full path; the caller renames it later. On failure nothing is left behind.
    /// </summary>
    public static string WriteTemporary(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return WriteTemporary(path, Utf8NoBom.GetBytes(text));
    }

    /// <summary>As the text form, for bytes already made (no delegate, no copy).</summary>
    public static string WriteTemporary(string path, ReadOnlySpan<byte> bytes) => WriteTemporary(path, null, bytes);

    static string WriteTemporary(string path, Action<Stream> write) => WriteTemporary(path, write ?? throw new ArgumentNullException(nameof(write)), default);

    // either the writer fills the file or the bytes are the file
    static string WriteTemporary(string path, Action<Stream>? write, ReadOnlySpan<byte> bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);

        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full) ?? throw new IOException($"'{path}' has no folder");
        Directory.CreateDirectory(dir);

        // Same folder, so the rename stays on one file system and is atomic; dot-prefixed and unique
        // so two writers never share a temporary file and a directory listing hides it.
        var temp = Path.Combine(dir, TemporaryName(Path.GetFileName(full)));
        try
        {
            if (write != null)
            {
                using var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            else WriteNew(temp, bytes);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        return temp;
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> (flushed to disk) as the new file <paramref name="temp"/>, a
    /// temporary whose name the caller chose, in a folder that exists. On failure nothing is left behind.
    /// </summary>
    public static void WriteTemporaryAt(string temp, ReadOnlySpan<byte> bytes)
    {
        try
        {
            WriteNew(temp, bytes);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    // bytes made already go straight to the file: no stream or buffer per file, and on Linux no handle either
    static void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        if (NativeFile.TryWriteNew(path, bytes)) return;
        using var handle = File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        RandomAccess.Write(handle, bytes, 0);
        RandomAccess.FlushToDisk(handle);
    }

    /// <summary>A fresh temporary name for <paramref name="fileName"/>: <c>.&lt;name&gt;.&lt;32 hex digits&gt;.tmp</c>.</summary>
    public static string TemporaryName(string fileName) => $".{fileName}.{Guid.NewGuid():N}.tmp";

    /// <summary>True when <paramref name="fileName"/> has the form of <see cref="TemporaryName"/>; gives the file it was for.</summary>
    public static bool IsTemporaryName(string fileName, out string target)
    {
        target = "";
        const int Hex = 32;
        const string Suffix = ".tmp";
        // "." + at least one character + "." + 32 hex digits + ".tmp"
        if (fileName.Length < 1 + 1 + 1 + Hex + Suffix.Length || fileName[0] != '.' || !fileName.EndsWith(Suffix, StringComparison.Ordinal))
            return false;
        var guidStart = fileName.Length - Suffix.Length - Hex;
        if (fileName[guidStart - 1] != '.') return false;
        for (var i = guidStart; i < guidStart + Hex; i++)
            if (!char.IsAsciiHexDigitLower(fileName[i]) && !char.IsAsciiDigit(fileName[i])) return false;
        target = fileName[1..(guidStart - 1)];
        return target.Length > 0;
    }

    /// <summary>
    /// <see cref="WriteAllText"/> that logs one line and returns false on an I/O or permission error
    /// instead of throwing (the game goes on without the write).
    /// </summary>
    public static bool TryWriteAllText(string path, string text, Action<string>? log)
    {
        try
        {
            WriteAllText(path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"Could not write '{path}': {e.GetType().Name}: {e.Message}");
            return false;
        }
    }

    internal static void TryDelete(string file)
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
