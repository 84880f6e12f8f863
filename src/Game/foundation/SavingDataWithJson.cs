using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The save files of the progress store: one JSON document per file, named by its key, without an
/// extension, in the data folder. Writes go to the world's save journal, which commits a frame's
/// files together (all or none, also when the process is killed); a read sees what is waiting to be
/// written. A failed commit is logged and the game goes on with the value in memory.
/// </summary>
public static class SavingDataWithJson
{
    public const string CorruptSuffix = ".corrupt";

    static World LiveWorld => World.Current ?? throw new InvalidOperationException("saving needs a live world");

    static SaveJournal Journal => LiveWorld.Saves ?? throw new InvalidOperationException("the world has no data folder");

    public static string DataDir => LiveWorld.DataDir ?? throw new InvalidOperationException("the world has no data folder");

    public static string PathOf(string path) => Path.Combine(DataDir, path);

    /// <summary>Written when the frame's commit runs, with the list as it is then: a store changed on every kill is made into bytes once a frame.</summary>
    public static void SaveListData<T>(List<T> data, string path) => Journal.Stage(path, ListContent<T>.For(Journal, path, data));

    public static void SaveData<T>(T data, string path) => Write(JsonRecords.ToJson(data), path);

    /// <summary>Throws when the file is missing or does not read as a list of <typeparamref name="T"/>.</summary>
    public static List<T> LoadListData<T>(string path) => JsonHelper.FromJson<T>(ReadText(path));

    /// <summary>Throws when the file is missing or does not read as one <typeparamref name="T"/>.</summary>
    public static T LoadData<T>(string path) => JsonRecords.FromJson<T>(ReadText(path));

    /// <summary>
    /// False, with the reason, when the file is missing, is not a file, does not read, or reads as
    /// something else than a list of <typeparamref name="T"/> in its wrapper.
    /// </summary>
    public static bool TryLoadListData<T>(string path, out List<T> data, out string problem)
    {
        List<T> read = [];
        ListContent<T>.Of(Journal, path); // a list read at start is saved in a fight later
        var ok = TryRead<T>(path, wrapped: true, out problem, text => read = JsonHelper.FromJson<T>(text));
        data = read;
        return ok;
    }

    /// <summary>As <see cref="TryLoadListData{T}"/>, for a file of one bare record.</summary>
    public static bool TryLoadData<T>(string path, out T data, out string problem)
    {
        T read = default!;
        var ok = TryRead<T>(path, wrapped: false, out problem, text => read = JsonRecords.FromJson<T>(text));
        data = read;
        return ok;
    }

    /// <summary>A file is there (or waiting to be written); a directory or the like is not a save file.</summary>
    public static bool Exists(string path) => Journal.Pending.Contains(path) || OnDisk(path) is EntryKind.File or EntryKind.Empty;

    /// <summary>What is on disk at the save file's place, without opening it.</summary>
    public static EntryKind OnDisk(string path) => FileEntry.Of(PathOf(path));

    /// <summary>
    /// Moves a damaged file (or whatever is in a save file's place) to <c>&lt;name&gt;.corrupt</c>,
    /// replacing an older file there, before anything overwrites it. Returns the name used.
    /// </summary>
    public static string KeepAside(string path) => Path.GetFileName(FileEntry.MoveAside(PathOf(path), PathOf(path + CorruptSuffix)));

    static void Write(string json, string path) => Journal.Stage(path, json);

    /// <summary>One content per journal and file, pointed at the latest list; restaging it allocates nothing.</summary>
    sealed class ListContent<T> : ISaveContent
    {
        static readonly ConditionalWeakTable<SaveJournal, Dictionary<string, ListContent<T>>> ByJournal = new();

        List<T> _items = [];

        public static ListContent<T> For(SaveJournal journal, string path, List<T> data)
        {
            var content = Of(journal, path);
            content._items = data;
            return content;
        }

        public static ListContent<T> Of(SaveJournal journal, string path)
        {
            var files = ByJournal.GetOrCreateValue(journal);
            if (!files.TryGetValue(path, out var content)) files[path] = content = new ListContent<T>();
            return content;
        }

        public void WriteUtf8(System.Buffers.IBufferWriter<byte> output) => JsonHelper.WriteJson(output, _items);
    }

    static string ReadText(string path)
    {
        Journal.Prepare(path); // a file read at start is saved in a fight later
        if (Journal.TryGetPending(path, out var pending)) return pending;
        // never opened when empty: a pipe in its place would block
        if (OnDisk(path) == EntryKind.Empty) throw new JsonException("the file is empty");
        return File.ReadAllText(PathOf(path), Encoding.UTF8);
    }

    static bool TryRead<T>(string path, bool wrapped, out string problem, Action<string> read)
    {
        if (!Journal.Pending.Contains(path))
        {
            switch (OnDisk(path))
            {
                case EntryKind.Absent: problem = "missing"; return false;
                case EntryKind.NotAFile: problem = "not a file (a directory or the like)"; return false;
                case EntryKind.Empty: problem = "empty"; return false;
            }
        }
        try
        {
            var text = ReadText(path);
            read(text);
            if (SaveShape.Problem<T>(text, wrapped) is { } shape)
            {
                problem = "of the wrong shape (" + shape + ")";
                return false;
            }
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
