using Lumetra.Engine.Hosting;

namespace Lumetra.Workshop.Tests.Saving;

/// <summary>How one file operation fails.</summary>
public enum DiskFault
{
    /// <summary>The operation, a read as much as a write, throws an input-output error.</summary>
    Broken,

    /// <summary>A write stops half way with no space left; its temporary file is left cut short.</summary>
    Full,

    /// <summary>Writes and copies are refused, as in a read-only folder; reads still work.</summary>
    ReadOnly,
}

/// <summary>
/// Real files in a scratch folder whose Nth operation fails, once or for good from then on; it keeps every state the
/// game asked to write, so that what is left on disk can be judged.
/// </summary>
public sealed class FailingDisk(string folder, int failAt, bool forGood, DiskFault fault) : IFileStore
{
    private readonly DiskFileStore disk = new(folder);
    private readonly Dictionary<string, List<byte[]>> asked = [];

    public int Operations { get; private set; }
    public int Failures { get; private set; }

    /// <summary>What the file held before the run and every state the game asked for since, in order.</summary>
    public IReadOnlyList<byte[]> StatesOf(string name) => asked.TryGetValue(name, out var s) ? s : [];

    /// <summary>Notes what a file holds now as its first known state.</summary>
    public void Remember(string name)
    {
        if (disk.Read(name) is { } bytes)
            States(name).Add(bytes);
    }

    public bool Exists(string name)
    {
        Fail(name, writing: false);
        return disk.Exists(name);
    }

    public byte[]? Read(string name)
    {
        Fail(name, writing: false);
        return disk.Read(name);
    }

    public void Write(string name, byte[] bytes)
    {
        States(name).Add(bytes.ToArray());
        if (Due())
        {
            Failures++;
            if (fault == DiskFault.Full)
                File.WriteAllBytes(Path.Combine(folder, name + ".tmp"), bytes[..(bytes.Length / 2)]);
            throw Error(name);
        }
        disk.Write(name, bytes);
    }

    public void Copy(string from, string to)
    {
        Fail(from, writing: true);
        disk.Copy(from, to);
    }

    private List<byte[]> States(string name) => asked.TryGetValue(name, out var s) ? s : asked[name] = [];

    private bool Due()
    {
        Operations++;
        return Operations == failAt || (forGood && Operations > failAt);
    }

    private void Fail(string name, bool writing)
    {
        // A full disk and a read-only folder still read.
        if (!Due() || !(writing || fault == DiskFault.Broken))
            return;
        Failures++;
        throw Error(name);
    }

    private Exception Error(string name) =>
        fault switch
        {
            DiskFault.Full => new IOException("No space left on device: " + name),
            DiskFault.ReadOnly => new UnauthorizedAccessException("Read-only file system: " + name),
            _ => new IOException("Input/output error: " + name),
        };
}
