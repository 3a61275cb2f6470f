namespace Lumetra.Engine.Hosting;

/// <summary>The one way the game reaches stored files: whole files by name inside the data folder.</summary>
public interface IFileStore
{
    bool Exists(string name);

    byte[]? Read(string name);

    /// <summary>Replaces the file whole; a failed write throws and leaves the old file as it was.</summary>
    void Write(string name, byte[] bytes);

    void Copy(string from, string to);
}
