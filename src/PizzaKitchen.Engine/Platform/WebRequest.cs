namespace PizzaKitchen.Engine.Platform;

/// <summary>
/// A web request in flight. It runs on a worker task; its result is handed over on the main thread
/// at the start of a tick, so <see cref="IsDone"/> and the result change only between ticks and a
/// routine can simply <c>yield return</c> it.
/// </summary>
public sealed class WebRequest : IYieldInstruction
{
    private readonly CancellationTokenSource _cancel = new();

    internal WebRequest(string method, string url)
    {
        Method = method;
        Url = url;
    }

    public string Method { get; }
    public string Url { get; }

    public bool IsDone { get; private set; }
    /// <summary>Done with a 2xx answer.</summary>
    public bool IsSuccess { get; private set; }
    /// <summary>The HTTP status, or 0 when no answer came (refused URL, network error, timeout).</summary>
    public int StatusCode { get; private set; }
    /// <summary>The body decoded as text (the answer's charset, else UTF-8); empty when there was none.</summary>
    public string Text { get; private set; } = "";
    public byte[] Bytes { get; private set; } = [];
    /// <summary>Why the request did not succeed; null on success.</summary>
    public string? Error { get; private set; }
    public bool IsTimedOut { get; private set; }
    public bool IsCancelled { get; private set; }

    /// <summary>Raised on the main thread when the request is done.</summary>
    public event Action<WebRequest>? OnCompleted;

    bool IYieldInstruction.KeepWaiting => !IsDone;

    internal CancellationToken CancelToken => _cancel.Token;

    /// <summary>Stops the request; it ends as cancelled at the start of a following tick.</summary>
    public void Cancel()
    {
        try { _cancel.Cancel(); }
        catch (ObjectDisposedException) { }
    }

    internal void Complete(in WebResult result)
    {
        if (IsDone) return;
        StatusCode = result.StatusCode;
        Bytes = result.Bytes ?? [];
        Text = result.Text ?? "";
        Error = result.Error;
        IsTimedOut = result.TimedOut;
        IsCancelled = result.Cancelled;
        IsSuccess = result.Error == null;
        IsDone = true;
        _cancel.Dispose();
        OnCompleted?.Invoke(this);
    }

    public override string ToString() => $"{Method} {Url}";
}

internal readonly record struct WebResult(int StatusCode, byte[]? Bytes, string? Text, string? Error, bool TimedOut = false, bool Cancelled = false,
    bool Redirected = false)
{
    public static WebResult Fail(string error) => new(0, null, null, error);
}
