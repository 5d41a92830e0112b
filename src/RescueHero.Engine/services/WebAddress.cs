namespace RescueHero.Engine.Services;

/// <summary>
/// Decides whether an address from settings or scene content may be handed to the system opener: only
/// absolute http or https addresses, and none with characters that a shell, or a shell script such as
/// xdg-open, could read as something other than part of the address.
/// </summary>
public static class WebAddress
{
    private const string ShellSpecial = ";|&$`<>\"'\\";

    /// <summary>The normalised address to open, or null when the address is refused.</summary>
    public static string? Check(string? address)
    {
        if (string.IsNullOrEmpty(address)) return null;
        foreach (var c in address)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c) || ShellSpecial.Contains(c)) return null;
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        if (string.IsNullOrEmpty(uri.Host)) return null;
        return uri.AbsoluteUri;
    }
}
