/*
 * Checks URLs against the policy but starts no browser: an allowed one is stored, then announced
 * through UrlOpened.
 */
namespace Lumeta.Platform.SystemServices;

/// <summary>System services for tests: a chosen language and reachability; opened URLs are recorded.</summary>
public sealed class HeadlessSystemServices(UrlPolicy policy, string language) : ISystemServices
{
    private readonly List<string> opened = [];

    public string Language { get; set; } = language;

    public string AppVersion { get; set; } = "1.0.0";

    public bool InternetReachable { get; set; } = true;

    public IReadOnlyList<string> OpenedUrls => opened;

    public event Action<string>? UrlOpened;

    public bool OpenUrl(string url)
    {
        if (!policy.Allows(url))
        {
            return false;
        }

        // Stored as given, not normalised, and before the event, so handlers already find it in
        // OpenedUrls.
        opened.Add(url);
        UrlOpened?.Invoke(url);
        return true;
    }
}
