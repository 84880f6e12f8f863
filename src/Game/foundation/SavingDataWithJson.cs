using System.Buffers;
using System.Text;
using System.Text.Json;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The save files of the progress store: one JSON document per file, named by its key, without an
/// extension, in the data folder. Every write goes through a temporary file renamed over the old
/// one, so a crash mid-write leaves the previous save whole; a failed write is logged and the game
/// goes on with the value in memory.
/// </summary>
public static class SavingDataWithJson
{
    public const string CorruptSuffix = ".corrupt";

    static World LiveWorld => World.Current ?? throw new InvalidOperationException("saving needs a live world");

    public static string DataDir => LiveWorld.DataDir ?? throw new InvalidOperationException("the world has no data folder");

    public static string PathOf(string path)
    {
        // made once per folder and key: the store saves on every change
        var dir = DataDir;
        var paths = t_paths ??= new Dictionary<(string, string), string>();
        if (paths.TryGetValue((dir, path), out var full)) return full;
        if (paths.Count >= 256) paths.Clear();
        return paths[(dir, path)] = Path.Combine(dir, path);
    }

    [ThreadStatic] static Dictionary<(string, string), string>? t_paths;

    // Saves run in battle too (a kill's experience): the JSON goes as UTF-8 through a buffer kept per thread.
    public static void SaveListData<T>(List<T> data, string path)
    {
        var bytes = Bytes();
        JsonHelper.WriteJson(bytes, data);
        Write(bytes, path);
    }

    public static void SaveData<T>(T data, string path)
    {
        var bytes = Bytes();
        JsonRecords.WriteJson(bytes, data);
        Write(bytes, path);
    }

    [ThreadStatic] static ArrayBufferWriter<byte>? t_bytes;

    static ArrayBufferWriter<byte> Bytes()
    {
        var bytes = t_bytes ??= new ArrayBufferWriter<byte>(4096);
        bytes.ResetWrittenCount();
        return bytes;
    }

    /// <summary>Throws when the file is missing or does not read as a list of <typeparamref name="T"/>.</summary>
    public static List<T> LoadListData<T>(string path) => JsonHelper.FromJson<T>(ReadText(path));

    /// <summary>Throws when the file is missing or does not read as one <typeparamref name="T"/>.</summary>
    public static T LoadData<T>(string path) => JsonRecords.FromJson<T>(ReadText(path));

    /// <summary>False, with the reason, when the file is missing or damaged.</summary>
    public static bool TryLoadListData<T>(string path, out List<T> data, out string problem)
    {
        List<T> read = [];
        var ok = TryRead(path, out problem, () => read = LoadListData<T>(path));
        data = read;
        return ok;
    }

    /// <summary>False, with the reason, when the file is missing or damaged.</summary>
    public static bool TryLoadData<T>(string path, out T data, out string problem)
    {
        T read = default!;
        var ok = TryRead(path, out problem, () => read = LoadData<T>(path));
        data = read;
        return ok;
    }

    public static bool Exists(string path) => File.Exists(PathOf(path));

    /// <summary>Moves a damaged file to <c>&lt;name&gt;.corrupt</c> (replacing an older one) before anything overwrites it.</summary>
    public static string KeepAside(string path)
    {
        var aside = path + CorruptSuffix;
        File.Move(PathOf(path), PathOf(aside), overwrite: true);
        return aside;
    }

    static void Write(ArrayBufferWriter<byte> json, string path)
    {
        _ = LiveWorld;
        // the live world is the one saving: the failure goes to its log, with no closure made per save
        AtomicFile.TryWriteAllBytes(PathOf(path), json.WrittenMemory, static msg => World.Current?.Errors.Add("Save failed: " + msg));
    }

    static string ReadText(string path) => File.ReadAllText(PathOf(path), Encoding.UTF8);

    static bool TryRead(string path, out string problem, Action read)
    {
        if (!Exists(path))
        {
            problem = "missing";
            return false;
        }
        try
        {
            read();
            problem = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = "unreadable (" + e.Message + ")";
            return false;
        }
    }
}
