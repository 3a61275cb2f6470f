using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>Opens web pages in the system's browser: only http and https addresses ever reach the host's opener.</summary>
public static class WebLink
{
    /// <summary>An absolute http or https address with a host; anything else (a file, a program, a bare word) is not.</summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    /// <summary>Opens the address when it is a web address; false, logged, when it is not.</summary>
    public static bool Open(string? address)
    {
        if (!IsWebAddress(address))
        {
            ProcessorDebug.LogWarning(null, "Not a web address, not opened: " + address);
            return false;
        }
        Platform.World.Options.OpenLink(new Uri(address!).AbsoluteUri);
        return true;
    }
}
