using System.Security.Cryptography;
using Lumetra.Engine.Hosting;

namespace Lumetra.SaveWorker;

/// <summary>A file store that names every state before it writes it and again once the write has returned.</summary>
public sealed class ReportingStore(IFileStore inner, TextWriter report) : IFileStore
{
    public bool Exists(string name) => inner.Exists(name);

    public byte[]? Read(string name) => inner.Read(name);

    public void Write(string name, byte[] bytes)
    {
        var hash = Convert.ToHexString(SHA256.HashData(bytes));
        report.WriteLine($"begin {name} {hash}");
        inner.Write(name, bytes);
        report.WriteLine($"done {name} {hash}");
    }

    public void Copy(string from, string to) => inner.Copy(from, to);
}
