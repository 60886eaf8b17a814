namespace Lumeta.Platform.SystemServices;

/// <summary>System language, app version, internet reachability and the browser.</summary>
public interface ISystemServices
{
    /// <summary>The system language as a culture name ("ja-JP", "zh-Hant-TW", "en-US").</summary>
    string Language { get; }

    string AppVersion { get; }

    bool InternetReachable { get; }

    /// <summary>Opens an https page on the configured server in the browser; false (and nothing opened) for any other URL.</summary>
    bool OpenUrl(string url);
}
