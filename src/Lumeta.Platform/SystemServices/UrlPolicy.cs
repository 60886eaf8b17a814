using System.Net;

namespace Lumeta.Platform.SystemServices;

/// <summary>
/// Which addresses the app may reach: pages and files on the configured server only, over https,
/// or over plain http when that server is this machine (a loopback address or "localhost").
/// </summary>
public sealed class UrlPolicy(string server)
{
    public string Server { get; } = server;

    /// <summary>An https address, or an http address of a loopback host; no user name or password in it.</summary>
    public static bool IsAcceptableServer(string? server) =>
        Uri.TryCreate(server, UriKind.Absolute, out var uri) && string.IsNullOrEmpty(uri.UserInfo)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && IsLoopback(uri)));

    public bool Allows(string url) => Checked(url) is not null;

    /// <summary>The URL in the normalised form that was checked (what a browser is given), or null when it is not allowed.</summary>
    public string? Checked(string url)
    {
        if (!IsAcceptableServer(Server) || !IsAcceptableServer(url))
        {
            return null;
        }

        var uri = new Uri(url);
        var host = new Uri(Server);
        var allowed = uri.Scheme == host.Scheme
            && string.Equals(uri.Host, host.Host, StringComparison.OrdinalIgnoreCase)
            && uri.Port == host.Port;
        return allowed ? uri.AbsoluteUri : null;
    }

    private static bool IsLoopback(Uri uri) =>
        string.Equals(uri.Host, "localhost", StringComparison.OrdinalIgnoreCase)
        || (IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip));
}
