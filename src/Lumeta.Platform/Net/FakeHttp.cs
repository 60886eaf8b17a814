namespace Lumeta.Platform.Net;

/// <summary>
/// A network for tests: responses by URL; a URL without one fails like an unreachable host.
/// Completions are posted to the frame loop like the real client's.
/// </summary>
public sealed class FakeHttp(Action<Action> post) : IHttp
{
    private readonly Dictionary<string, HttpResult> responses = [];
    private readonly List<string> requested = [];

    public IReadOnlyList<string> Requested => requested;

    public void Respond(string url, string body, int status = 200) =>
        responses[url] = new HttpResult(status is >= 200 and < 300, status, body, status is >= 200 and < 300 ? null : $"HTTP/1.1 {status}");

    public void Get(string url, Action<HttpResult> completed)
    {
        requested.Add(url);
        var result = responses.TryGetValue(url, out var r) ? r : new HttpResult(false, 0, "", "Cannot resolve destination host");
        post(() => completed(result));
    }
}
