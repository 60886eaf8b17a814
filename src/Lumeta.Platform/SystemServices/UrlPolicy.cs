namespace Lumeta.Platform.SystemServices;

/// <summary>Which URLs the app may hand to the browser: https pages on the configured server only.</summary>
public sealed class UrlPolicy(string server)
{
    public string Server { get; } = server;

    public bool Allows(string url) => Checked(url) is not null;

    /// <summary>The URL in the normalised form that was checked (what a browser is given), or null when it is not allowed.</summary>
    public string? Checked(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !Uri.TryCreate(Server, UriKind.Absolute, out var host))
        {
            return null;
        }

        var allowed = uri.Scheme == Uri.UriSchemeHttps
            && string.Equals(uri.Host, host.Host, StringComparison.OrdinalIgnoreCase)
            && uri.Port == host.Port
            && string.IsNullOrEmpty(uri.UserInfo);
        return allowed ? uri.AbsoluteUri : null;
    }
}
