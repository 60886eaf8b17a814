namespace Lumeta.Platform.Net;

/// <summary>A real GET with <see cref="HttpClient"/>; the completion is posted back to the frame loop.</summary>
public sealed class FrameLoopHttp(HttpClient client, Action<Action> post) : IHttp
{
    public void Get(string url, Action<HttpResult> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        _ = Run(url, completed);
    }

    private async Task Run(string url, Action<HttpResult> completed)
    {
        HttpResult result;
        try
        {
            using var response = await client.GetAsync(new Uri(url)).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            result = new HttpResult(response.IsSuccessStatusCode, (int)response.StatusCode, body,
                response.IsSuccessStatusCode ? null : $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or UriFormatException or InvalidOperationException)
        {
            result = new HttpResult(false, 0, "", e.Message);
        }

        post(() => completed(result));
    }
}
