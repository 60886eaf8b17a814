/*
 * Serves canned HTTP answers over a raw TcpListener, so that tests can get an oversized or
 * unfinished response. The constructor starts listening and leaves AcceptLoop running in the
 * background; each connection goes to its own Serve task, which records the path and lets Answer
 * write according to Reply and Body. A test sets these two before the request they are meant for.
 * The stop token is passed to the pending reads, writes and waits, so Dispose ends them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lumeta.App.Tests.title;

/// <summary>
/// A real HTTP server on 127.0.0.1 for the news check: it answers every GET with the current
/// reply, which can be a body, a valid news file padded far over any sensible size (its date in
/// <see cref="Body"/>), or headers followed by a body
/// that never ends. The paths asked for are recorded.
/// </summary>
internal sealed class NewsServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly List<string> paths = [];

    public NewsServer()
    {
        // Port 0 lets the system choose a free port, which is known only once Start has bound the
        // socket; Url then reads it from LocalEndpoint.
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public enum Kind
    {
        Body,
        Huge,
        Endless,
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public string Body { get; set; } = "";

    public Kind Reply { get; set; } = Kind.Body;

    public IReadOnlyList<string> Paths
    {
        get
        {
            // Serve tasks add paths while a test reads them, so the caller gets a copy taken under
            // the lock.
            lock (paths)
            {
                return paths.ToList();
            }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                // Not awaited, so a connection held open by Endless does not keep the next one
                // from being accepted.
                _ = Task.Run(() => Serve(client));
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                // Only the request line is read: "GET /x HTTP/1.1" splits at the spaces and yields
                // /x. leaveOpen keeps the stream usable for the answer.
                var request = await new StreamReader(stream, Encoding.ASCII, false, 1024, leaveOpen: true).ReadLineAsync(stop.Token);
                lock (paths)
                {
                    paths.Add(request?.Split(' ')[1] ?? "");
                }

                await Answer(stream);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
            }
        }
    }

    private async Task Answer(NetworkStream stream)
    {
        var bytes = Encoding.UTF8.GetBytes(Body);
        // Huge and Endless send no Content-Length, so the client can tell the end of the body only
        // by the connection closing.
        var header = Reply == Kind.Body
            ? $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n"
            : "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(header), stop.Token);
        switch (Reply)
        {
            case Kind.Body:
                await stream.WriteAsync(bytes, stop.Token);
                break;
            case Kind.Huge:
                await stream.WriteAsync(Encoding.UTF8.GetBytes($"{{\"update\":\"{Body}\""), stop.Token);
                var chunk = Encoding.ASCII.GetBytes(new string(' ', 16 * 1024));
                // 64 chunks of 16 KiB make 1 MiB of spaces, which JSON allows before the closing
                // brace.
                for (var i = 0; i < 64; i++)
                {
                    await stream.WriteAsync(chunk, stop.Token);
                }

                await stream.WriteAsync("}"u8.ToArray(), stop.Token);
                break;
            case Kind.Endless:
                await stream.WriteAsync(Encoding.ASCII.GetBytes("{\"update\":"), stop.Token);
                await Task.Delay(Timeout.Infinite, stop.Token);
                break;
        }
    }
}
