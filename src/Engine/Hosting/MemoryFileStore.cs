namespace Lumetra.Engine.Hosting;

/// <summary>A file store held in memory, for runs that leave nothing on disk.</summary>
public sealed class MemoryFileStore : IFileStore
{
    private readonly Dictionary<string, byte[]> files = [];

    /// <summary>When set, every write throws, as a full or read-only disk would.</summary>
    public bool FailWrites { get; set; }

    public IReadOnlyDictionary<string, byte[]> Files => files;

    public bool Exists(string name) => files.ContainsKey(name);

    public byte[]? Read(string name) => files.TryGetValue(name, out var b) ? b : null;

    public void Write(string name, byte[] bytes)
    {
        if (FailWrites)
            throw new IOException($"cannot write {name}");
        files[name] = bytes.ToArray();
    }

    public void Copy(string from, string to)
    {
        if (files.TryGetValue(from, out var b))
            Write(to, b);
    }
}
