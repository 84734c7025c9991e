using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PizzaKitchen.Engine.Raylib;

/// <summary>
/// Image files decoded ahead, one after another on a worker, while the game is still being composed
/// beside the window's opening: the first frame then only uploads the art it shows instead of
/// decoding it on the window's thread (the menu's background alone takes some 30 ms). Decoding needs
/// no GL context. What is never taken is freed after <see cref="Dispose"/>, as its decode ends.
/// </summary>
public sealed class RaylibImagePrefetch : IDisposable
{
    private readonly object _gate = new();
    private readonly Dictionary<string, Task<Image>> _images = new(StringComparer.Ordinal);
    private Task _last = Task.CompletedTask;
    private bool _closed;

    /// <summary>Starts decoding a file after the ones asked for before; nothing once disposed or when already asked for.</summary>
    public void Add(string file)
    {
        lock (_gate)
        {
            if (_closed || _images.ContainsKey(file)) return;
            var decode = _last.ContinueWith(_ => LoadImage(file), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            _images[file] = decode;
            _last = decode;
        }
    }

    /// <summary>The decoded image of a file asked for, waiting for its decode; the caller owns and unloads it. False when not asked for or not decodable.</summary>
    public bool TryTake(string file, out Image image)
    {
        Task<Image>? decode;
        lock (_gate)
            if (!_images.Remove(file, out decode))
            {
                image = default;
                return false;
            }
        image = decode.GetAwaiter().GetResult();
        return IsImageValid(image);
    }

    /// <summary>Takes no more files; the images never taken are freed as their decodes end, without waiting for them here.</summary>
    public void Dispose()
    {
        Task<Image>[] left;
        lock (_gate)
        {
            _closed = true;
            left = _images.Values.ToArray();
            _images.Clear();
        }
        foreach (var decode in left)
            decode.ContinueWith(static d =>
            {
                if (IsImageValid(d.Result)) UnloadImage(d.Result);
            }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
