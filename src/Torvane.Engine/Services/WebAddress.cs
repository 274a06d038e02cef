using Torvane.Engine.Diagnostics;

namespace Torvane.Engine.Services;

/// <summary>Guards the system's opener, which would as readily run a file as show a page.</summary>
public static class WebAddress
{
    /// <summary>The escaped form of an http or https address. Anything else is logged and gives null.</summary>
    public static string? Check(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            return uri.AbsoluteUri;

        Log.Error($"'{address}' was not opened: it is not an http or https address.");
        return null;
    }
}
