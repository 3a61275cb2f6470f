/*
 * Stores whole files in one folder. Each operation turns its name into a path through PathOf, and
 * Copy writes through Write, so it replaces files by the same steps.
 */
namespace Lumetra.Engine.Hosting;

/// <summary>Files in one folder; each write goes to a temporary file, is flushed, then renamed over the old.</summary>
public sealed class DiskFileStore(string folder) : IFileStore
{
    public string Folder { get; } = folder;

    private string PathOf(string name)
    {
        // Path.Combine would let "../a" climb out of Folder.
        if (name.Length == 0 || name.IndexOfAny(['/', '\\']) >= 0 || name is "." or "..")
            throw new ArgumentException($"not a plain file name: {name}");
        return System.IO.Path.Combine(Folder, name);
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[]? Read(string name)
    {
        var path = PathOf(name);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public void Write(string name, byte[] bytes)
    {
        Directory.CreateDirectory(Folder);
        var path = PathOf(name);
        // Being in the same folder keeps the rename on one volume.
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        // The stream must be closed first, since it was opened with FileShare.None.
        File.Move(temp, path, overwrite: true);
    }

    public void Copy(string from, string to)
    {
        var source = PathOf(from);
        // A missing source leaves the destination untouched.
        if (File.Exists(source))
            Write(to, File.ReadAllBytes(source));
    }
}
