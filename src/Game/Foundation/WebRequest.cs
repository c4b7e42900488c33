using System.Net;

namespace Menagerie.Game.Foundation;

/// <summary>
/// One HTTP request that a routine polls each frame: its progress, and once done its bytes or the reason it
/// failed. An error status is a failure like a broken connection. Disposing it abandons the request.
/// </summary>
public sealed class WebRequest : IDisposable
{
    /// <summary>Larger answers are refused, so a misbehaving server cannot fill the memory.</summary>
    public const long MaxBytes = 256L << 20;

    static readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    readonly CancellationTokenSource cancel = new();
    readonly Task task;
    long received;
    long length = -1;
    byte[]? bytes;
    string? error;

    WebRequest(HttpMethod method, string url)
    {
        Url = url;
        task = Run(method, url, cancel.Token);
    }

    public static WebRequest Get(string url) => new(HttpMethod.Get, url);

    public string Url { get; }
    public bool IsDone => task.IsCompleted;
    /// <summary>Why the request failed, once it is done; null when it succeeded.</summary>
    public string? Error => IsDone ? error : null;
    public HttpStatusCode? Status { get; private set; }
    /// <summary>The answer's body, once the request is done without error.</summary>
    public byte[]? Bytes => IsDone ? bytes : null;

    /// <summary>0 to 1 as the body arrives; 0 while its length is unknown, 1 once done.</summary>
    public float Progress
    {
        get
        {
            if (IsDone) return 1;
            long total = Interlocked.Read(ref length);
            return total > 0 ? Math.Clamp(Interlocked.Read(ref received) / (float)total, 0, 1) : 0;
        }
    }

    async Task Run(HttpMethod method, string url, CancellationToken token)
    {
        try
        {
            using var message = new HttpRequestMessage(method, url);
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            Status = response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                error = $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}";
                return;
            }
            long? declared = response.Content.Headers.ContentLength;
            if (declared > MaxBytes)
            {
                error = $"the answer of {declared} bytes is too large";
                return;
            }
            Interlocked.Exchange(ref length, declared ?? -1);
            await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            using var body = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
            {
                if (body.Length + read > MaxBytes)
                {
                    error = "the answer is too large";
                    return;
                }
                body.Write(buffer, 0, read);
                Interlocked.Add(ref received, read);
            }
            bytes = body.ToArray();
        }
        catch (OperationCanceledException)
        {
            error = "the request was abandoned";
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or UriFormatException)
        {
            error = e.Message;
        }
    }

    /// <summary>
    /// Asks for the size of what <paramref name="url"/> names with a HEAD request, waiting at most
    /// <paramref name="timeout"/>: the "Content-Length" header as text, or null when it has none. False when the
    /// request failed.
    /// </summary>
    public static bool TryHead(string url, TimeSpan timeout, out string? contentLength)
    {
        contentLength = null;
        try
        {
            using var cancel = new CancellationTokenSource(timeout);
            using var message = new HttpRequestMessage(HttpMethod.Head, url);
            using var response = client.Send(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
            if (!response.IsSuccessStatusCode) return false;
            if (response.Content.Headers.TryGetValues("Content-Length", out var values)) contentLength = values.FirstOrDefault();
            else if (response.Headers.TryGetValues("Content-Length", out var raw)) contentLength = raw.FirstOrDefault();
            return true;
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or InvalidOperationException or UriFormatException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        if (!task.IsCompleted) cancel.Cancel();
    }
}
