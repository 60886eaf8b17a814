namespace Lumeta.Platform.SystemServices;

/// <summary>Which URLs the app may hand to the browser: https pages on the configured server only.</summary>
public sealed class UrlPolicy(string server)
{
    public string Server { get; } = server;

    public bool Allows(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !Uri.TryCreate(Server, UriKind.Absolute, out var host))
        {
            return false;
        }

        return uri.Scheme == Uri.UriSchemeHttps
            && string.Equals(uri.Host, host.Host, StringComparison.OrdinalIgnoreCase)
            && uri.Port == host.Port
            && string.IsNullOrEmpty(uri.UserInfo);
    }
}
