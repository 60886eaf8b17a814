using System.Text;

namespace Lumeta.Platform.Net;

/// <summary>
/// A real GET with <see cref="HttpClient"/>; the completion is posted back to the frame loop.
/// The body is read up to <see cref="MaxBodyBytes"/> and the whole request is given up after
/// its time-out (real time, not frame time), so a server that never ends or sends without end
/// costs nothing; both come back as a failed request. The client is made for the first request:
/// a run that never asks the network does not load the HTTP and TLS stack at all.
/// </summary>
public sealed class FrameLoopHttp(Func<HttpClient> makeClient, Action<Action> post, TimeSpan? timeout = null) : IHttp
{
    public const int MaxBodyBytes = 64 * 1024;

    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    private readonly TimeSpan limit = timeout ?? DefaultTimeout;
    private readonly Lazy<HttpClient> client = new(makeClient);

    public void Get(string url, Action<HttpResult> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        // Started off the frame loop: setting up a request (the client's first connection, its
        // name lookup) takes milliseconds of the frame it was asked for in otherwise.
        _ = Task.Run(() => Run(url, completed));
    }

    private async Task Run(string url, Action<HttpResult> completed)
    {
        HttpResult result;
        using var cancel = new CancellationTokenSource(limit);
        try
        {
            using var response = await client.Value.GetAsync(new Uri(url), HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            var body = await ReadLimited(response.Content, cancel.Token).ConfigureAwait(false);
            result = body is null
                ? new HttpResult(false, (int)response.StatusCode, "", $"response body larger than {MaxBodyBytes} bytes")
                : new HttpResult(response.IsSuccessStatusCode, (int)response.StatusCode, body,
                    response.IsSuccessStatusCode ? null : $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException)
        {
            result = new HttpResult(false, 0, "", $"no complete response within {limit.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UriFormatException or InvalidOperationException)
        {
            result = new HttpResult(false, 0, "", e.Message);
        }

        post(() => completed(result));
    }

    /// <summary>The body as UTF-8 text, or null when it is longer than the limit.</summary>
    private static async Task<string?> ReadLimited(HttpContent content, CancellationToken token)
    {
        if (content.Headers.ContentLength > MaxBodyBytes)
        {
            return null;
        }

        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var buffer = new byte[MaxBodyBytes + 1];
        var total = 0;
        while (total < buffer.Length)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(total), token).ConfigureAwait(false);
            if (read == 0)
            {
                break;
            }

            total += read;
        }

        return total > MaxBodyBytes ? null : Encoding.UTF8.GetString(buffer, 0, total);
    }
}
