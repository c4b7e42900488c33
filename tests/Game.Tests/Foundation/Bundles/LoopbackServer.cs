/*
 * Serves fixed replies over plain HTTP so that tests can play mirrors that work, fail or hang.
 * Serve fills a table of replies by path, and AcceptLoop hands each connection to its own Answer
 * task, which notes the path and writes the reply. The table and the request queue are concurrent
 * collections because the test and these tasks use them at the same time. Dispose cancels the
 * shared token, which ends the accept loop and any hanging reply.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Menagerie.Game.Tests.Foundation.Bundles;

/// <summary>What the server answers to one path: a status, headers and a body, or never a word.</summary>
sealed record Reply(int Status, byte[] Body, bool Hang = false, string? ContentLength = null)
{
    public static Reply Ok(byte[] body) => new(200, body);
    public static Reply NotFound => new(404, Encoding.ASCII.GetBytes("missing"));
    /// <summary>
    /// The 200 is never sent: Answer waits for the stop signal before it writes anything.
    /// </summary>
    public static Reply Silent => new(200, [], Hang: true);
}

/// <summary>
/// A tiny HTTP server on 127.0.0.1 at a free port, for the length of one test: answers GET and HEAD by path
/// (the query is ignored) and keeps the paths it was asked for.
/// </summary>
sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly ConcurrentDictionary<string, Reply> replies = new();
    readonly Task loop;

    public LoopbackServer()
    {
        // Must come before BaseUrl is read, because the real port is known only once the listener
        // has started.
        listener.Start();
        loop = Task.Run(AcceptLoop);
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
    public ConcurrentQueue<string> Requests { get; } = new();

    public LoopbackServer Serve(string path, Reply reply)
    {
        // Replaces an earlier reply, so a test can change an answer while the server runs.
        replies[path] = reply;
        return this;
    }

    public int CountOf(string path) => Requests.Count(r => r == path);

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            // Not awaited, so a silent reply cannot keep other clients from being accepted.
            _ = Task.Run(() => Answer(client));
        }
    }

    async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var reader = new StreamReader(stream, Encoding.ASCII);
                string? requestLine = await reader.ReadLineAsync(stop.Token);
                // Skips the headers up to the blank line, or up to the end of the stream if the
                // client hangs up.
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(stop.Token))) { }
                if (requestLine is null) return;
                var parts = requestLine.Split(' ');
                // For example, "GET /Android/big?x=1 HTTP/1.1" gives "Android/big", the form used
                // as key in Serve.
                string path = parts[1].Split('?')[0].TrimStart('/');
                // Noted before the reply is chosen, so silent and unknown paths are counted too.
                Requests.Enqueue(path);
                var reply = replies.GetValueOrDefault(path) ?? Reply.NotFound;
                if (reply.Hang)
                {
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                string head = $"HTTP/1.1 {reply.Status} {(reply.Status == 200 ? "OK" : "Error")}\r\nContent-Length: {reply.ContentLength ?? reply.Body.Length.ToString()}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                // HEAD gets the headers alone, with the Content-Length a GET would have.
                if (parts[0] != "HEAD") await stream.WriteAsync(reply.Body, stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException) { }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        try { loop.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
    }
}
