/*
 * Runs an HTTP server inside the test process, on the loopback address. The constructor starts the
 * listener and the accept loop; each accepted connection gets a task of its own that reads one
 * request, records it, looks up the route for its path and then answers, stalls or resets. The
 * routes and the record are concurrent collections because the test and the connection tasks use
 * them at the same time. The stop token ends both the accept loop and the stalled connections.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Skyhop.Game.Tests.Services;

/// <summary>What the test server does with a request for one path.</summary>
internal enum ServerBehaviour { Answer, Stall, Reset }

/// <summary>One request the test server received.</summary>
internal sealed record ReceivedRequest(string Method, string Path, string Body);

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 at a free port, for the tests alone: each path answers with a set
/// status and body, stalls (holds the connection without a word until the server stops) or resets the
/// connection. Every request is recorded; one request per connection. Disposing it stops everything.
/// </summary>
internal sealed class LocalTestServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so the real number is known only after Start;
    /// BaseAddress reads it from the listener.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Paths are compared exactly as they stand in the request line, query included: a route for
    /// "/a" does not match "/a?x=1".
    /// </summary>
    private readonly ConcurrentDictionary<string, (ServerBehaviour Behaviour, int Status, byte[] Body)> routes = new(StringComparer.Ordinal);
    private readonly Task acceptLoop;

    public LocalTestServer()
    {
        listener.Start();
        acceptLoop = Task.Run(AcceptAsync);
    }

    public string BaseAddress => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    public ConcurrentQueue<ReceivedRequest> Requests { get; } = new();

    /// <summary>
    /// A later call for the same path replaces its route, so a test can change the answer between
    /// two requests.
    /// </summary>
    public void Serve(string path, byte[] body, int status = 200) => routes[path] = (ServerBehaviour.Answer, status, body);

    public void Serve(string path, string body, int status = 200) => Serve(path, Encoding.UTF8.GetBytes(body), status);

    public void Stall(string path) => routes[path] = (ServerBehaviour.Stall, 0, []);

    public void Reset(string path) => routes[path] = (ServerBehaviour.Reset, 0, []);

    public int CountOf(string path) => Requests.Count(r => r.Path == path);

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            // Not awaited, so a stalled connection does not keep the next client from being
            // accepted.
            _ = Task.Run(() => HandleAsync(client));
        }
    }

    private async Task HandleAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var (method, path, body) = await ReadRequestAsync(stream);
                // Recorded before the route is acted on, so a client that has its answer finds the
                // request counted, and stalled or reset requests count too.
                Requests.Enqueue(new ReceivedRequest(method, path, body));
                var route = routes.TryGetValue(path, out var found) ? found : (ServerBehaviour.Answer, 404, Encoding.UTF8.GetBytes("not found"));
                switch (route.Item1)
                {
                    case ServerBehaviour.Stall:
                        // The delay ends only by cancellation, which throws and is swallowed
                        // below; the connection is then closed by the using.
                        await Task.Delay(Timeout.Infinite, stop.Token);
                        break;
                    case ServerBehaviour.Reset:
                        // Lingering for zero seconds makes Close send a TCP reset instead of an
                        // orderly end, so the client sees a broken connection and not an empty
                        // answer.
                        client.Client.LingerState = new LingerOption(true, 0);
                        client.Client.Close();
                        break;
                    default:
                        string head = $"HTTP/1.1 {route.Item2} X\r\nContent-Length: {route.Item3.Length}\r\nContent-Type: application/octet-stream\r\nConnection: close\r\n\r\n";
                        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                        await stream.WriteAsync(route.Item3, stop.Token);
                        break;
                }
            }
            catch (Exception error) when (error is IOException or SocketException or OperationCanceledException or ObjectDisposedException or FormatException)
            {
            }
        }
    }

    private static async Task<(string Method, string Path, string Body)> ReadRequestAsync(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        // Reads byte by byte up to the blank line, so that no part of the body is taken along with
        // the head; 65536 bytes is the limit for a head.
        while (head.Count < 65536 && !(head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            if (await stream.ReadAsync(one) == 0) throw new IOException("the client went away");
            head.Add(one[0]);
        }
        string[] lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n");
        string[] requestLine = lines[0].Split(' ');
        // The header name with its colon is 15 characters long, so the value starts at index 15.
        // Without the header the length is 0 and the body is empty.
        int length = lines.Where(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)).Select(l => int.Parse(l[15..].Trim())).FirstOrDefault();
        var body = new byte[length];
        for (int read = 0; read < length;)
        {
            // One read may bring only part of the body, so the loop goes on behind what has
            // arrived.
            int n = await stream.ReadAsync(body.AsMemory(read));
            if (n == 0) break;
            read += n;
        }
        return (requestLine[0], requestLine.Length > 1 ? requestLine[1] : "/", Encoding.UTF8.GetString(body));
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        // The loop uses the token of stop, so it gets up to two seconds to end before stop is
        // disposed.
        acceptLoop.Wait(TimeSpan.FromSeconds(2));
        stop.Dispose();
    }
}
