using System.Globalization;
using Lumetra.Engine.Hosting;

namespace Ondrel.Source;

/// <summary>
/// One file of typed entries, held in memory and written whole at every change: an unreadable entry reads as its
/// default while the others survive, a damaged file is copied aside before it is first overwritten, and a failed
/// write is logged and tried again with the next.
/// </summary>
public sealed class SaveFile
{
    private readonly IFileStore files;
    private readonly Dictionary<string, object> entries = [];
    private byte[]? onDisk;
    private bool damaged;
    private bool keptAside;
    private bool pending;

    public SaveFile(IFileStore files, string name)
    {
        this.files = files;
        Name = name;
        Read();
    }

    public string Name { get; }

    /// <summary>Where the damaged file was copied; null when it was whole or not yet copied.</summary>
    public string? CopiedAsideTo { get; private set; }

    /// <summary>Whether the last write failed, so that the file lags behind what the game holds.</summary>
    public bool WritePending => pending;

    public bool Exists(string key) => entries.ContainsKey(key);

    /// <summary>The value under the key when it is there with the asked type.</summary>
    public bool TryGet<T>(string key, out T value)
    {
        if (entries.TryGetValue(key, out var stored) && stored is T typed)
        {
            value = typed;
            return true;
        }
        value = default!;
        return false;
    }

    public void Set(string key, object value)
    {
        if (value is not (bool or int or string))
            throw new ArgumentException($"a save entry holds a bool, an int or a string, not {value.GetType().Name}");
        entries[key] = value;
        Flush();
    }

    private void Read()
    {
        byte[]? bytes;
        try
        {
            bytes = files.Read(Name);
        }
        catch (Exception e)
        {
            // Nothing is known of the file: it must not be written over before a copy of it is safe.
            damaged = true;
            ProcessorDebug.LogError(this, "Cannot read " + Name + ": " + e.Message);
            return;
        }
        if (bytes == null)
            return;
        onDisk = bytes;
        if (SaveFileFormat.TryParse(bytes, entries))
            return;
        damaged = true;
        ProcessorDebug.LogWarning(
            this,
            Name + " is damaged: " + entries.Count.ToString(CultureInfo.InvariantCulture) + " entries survive"
        );
    }

    private void Flush()
    {
        var bytes = SaveFileFormat.Write(entries);
        if (!pending && onDisk != null && bytes.AsSpan().SequenceEqual(onDisk))
            return;
        if (damaged && !keptAside && !TryCopyAside())
        {
            pending = true;
            return;
        }
        try
        {
            files.Write(Name, bytes);
            onDisk = bytes;
            pending = false;
        }
        catch (Exception e)
        {
            pending = true;
            ProcessorDebug.LogError(this, "Cannot write " + Name + ": " + e.Message);
        }
    }

    private bool TryCopyAside()
    {
        try
        {
            if (!files.Exists(Name))
                return keptAside = true;
            var stamp = Platform.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var aside = Name + ".damaged-" + stamp;
            for (var n = 2; files.Exists(aside); n++)
                aside = Name + ".damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            files.Copy(Name, aside);
            CopiedAsideTo = aside;
            keptAside = true;
            ProcessorDebug.LogWarning(this, "Damaged " + Name + " copied to " + aside);
            return true;
        }
        catch (Exception e)
        {
            ProcessorDebug.LogError(this, "Cannot copy damaged " + Name + " aside: " + e.Message);
            return false;
        }
    }

    public override string ToString() => "Ondrel.Source.SaveFile(" + Name + ")";
}
