using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PizzaKitchen.Game.Tests.Vorn;

/// <summary>How one server answers one document.</summary>
public abstract record Reply
{
    public static Reply Ok(string body) => new Answer(200, body);
    public static Reply Status(int code) => new Answer(code, "");
    /// <summary>Waits for <see cref="ScriptedConfigServer.Release"/> (or 30 s), then answers.</summary>
    public static Reply Held(string body) => new Hold(body);
    /// <summary>Closes the connection with a reset instead of answering.</summary>
    public static readonly Reply Reset = new ResetReply();
    /// <summary>A redirect (301, 302, 307, ...) to the location.</summary>
    public static Reply Redirect(int code, string location) => new Moved(code, location);
    /// <summary>A 200 whose body is one byte over the game's cap.</summary>
    public static Reply Huge() => new Answer(200, new string(' ', 1024 * 1024 - 2) + "{}" + " ");

    /// <summary>A 200 with raw bytes (a creative).</summary>
    public static Reply File(byte[] bytes) => new Binary(bytes);

    public sealed record Answer(int Code, string Body) : Reply;
    public sealed record Binary(byte[] Bytes) : Reply;
    public sealed record Hold(string Body) : Reply;
    public sealed record Moved(int Code, string Location) : Reply;
    public sealed record ResetReply : Reply;
}

/// <summary>
/// A loopback HTTP server on a raw socket, so it can also reset a connection. Requests are
/// "GET /{server}/zandrix/{path}" (the base-URL form of the configuration host); answers are
/// scripted per server and path, anything else is a 404. Every request is logged in order.
/// </summary>
public sealed class ScriptedConfigServer : IDisposable
{
    private static readonly TimeSpan HoldLimit = TimeSpan.FromSeconds(30);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<(string Server, string Path), Reply> _script = new();
    private readonly ConcurrentDictionary<string, TaskCompletionSource> _releases = new();
    private readonly ConcurrentQueue<string> _requests = new();
    private readonly CancellationTokenSource _stop = new();

    public ScriptedConfigServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>"server path" of every request so far, in arrival order.</summary>
    public List<string> Requests => _requests.ToList();

    /// <summary>The servers that were asked for a path, in order.</summary>
    public List<string> ServersAskedFor(string path) =>
        Requests.Where(r => r.EndsWith(" " + path, StringComparison.Ordinal)).Select(r => r[..r.IndexOf(' ')]).ToList();

    public ScriptedConfigServer On(string server, string path, Reply reply)
    {
        _script[(server, path)] = reply;
        return this;
    }

    /// <summary>Lets held answers for the path go out.</summary>
    public void Release(string path) => _releases.GetOrAdd(path, _ => new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).TrySetResult();

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var head = await ReadHead(stream);
            var target = head.Split(' ').ElementAtOrDefault(1) ?? "/";
            var parts = target.TrimStart('/').Split('/', 3);
            string server = parts[0], path = parts.Length == 3 && parts[1] == "zandrix" ? Uri.UnescapeDataString(parts[2]) : target;
            _requests.Enqueue($"{server} {path}");
            var reply = _script.TryGetValue((server, path), out var r) ? r : Reply.Status(404);
            switch (reply)
            {
                case Reply.ResetReply:
                    client.LingerState = new LingerOption(true, 0);
                    client.Client.Close();
                    return;
                case Reply.Hold hold:
                    var release = _releases.GetOrAdd(path, _ => new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
                    await Task.WhenAny(release, Task.Delay(HoldLimit, _stop.Token));
                    await Write(stream, 200, hold.Body);
                    return;
                case Reply.Answer answer:
                    await Write(stream, answer.Code, answer.Body);
                    return;
                case Reply.Binary binary:
                    await Write(stream, 200, binary.Bytes);
                    return;
                case Reply.Moved moved:
                    await Write(stream, moved.Code, "", $"Location: {moved.Location}\r\n");
                    return;
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // The client gave up (a time-out in the game): nothing to answer.
        }
    }

    private static async Task<string> ReadHead(NetworkStream stream)
    {
        var bytes = new List<byte>();
        var one = new byte[1];
        while (bytes.Count < 16 * 1024 && await stream.ReadAsync(one) == 1)
        {
            bytes.Add(one[0]);
            if (bytes.Count >= 4 && bytes[^1] == '\n' && bytes[^2] == '\r' && bytes[^3] == '\n' && bytes[^4] == '\r') break;
        }
        return Encoding.ASCII.GetString(bytes.ToArray());
    }

    private static Task Write(NetworkStream stream, int code, string body, string headers = "") => Write(stream, code, Encoding.UTF8.GetBytes(body), headers);

    private static async Task Write(NetworkStream stream, int code, byte[] content, string headers = "")
    {
        var head = $"HTTP/1.1 {code} {(code == 200 ? "OK" : "Scripted")}\r\nContent-Type: application/json; charset=utf-8\r\n{headers}" +
                   $"Content-Length: {content.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(content);
        await stream.FlushAsync();
    }

    public void Dispose()
    {
        foreach (var release in _releases.Values) release.TrySetResult();
        _stop.Cancel();
        _listener.Stop();
    }
}
