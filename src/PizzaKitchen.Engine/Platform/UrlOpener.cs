using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using PizzaKitchen.Engine.Diagnostics;

namespace PizzaKitchen.Engine.Platform;

/// <summary>
/// Opens URLs with the desktop's opener (<c>xdg-open</c> on Linux). Only absolute URLs with an
/// allow-listed scheme, no user information and no invisible format characters are opened; the URL goes to the opener as a single argument of an argument
/// list, never through a shell, so no text in it can run anything. Refusals are logged. Tests pass
/// a launcher that records instead of starting a process.
/// </summary>
public sealed class UrlOpener : IUrlOpener
{
    public static readonly IReadOnlyList<string> DefaultSchemes = ["https", "http", "mailto", "market"];
    /// <summary>The longest URL handed to the opener.</summary>
    public const int MaxLength = 4096;

    private readonly EngineLog _log;
    private readonly HashSet<string> _schemes;
    private readonly Func<ProcessStartInfo, bool> _launch;

    public UrlOpener(EngineLog log, IEnumerable<string>? allowedSchemes = null, Func<ProcessStartInfo, bool>? launcher = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        _schemes = new HashSet<string>((allowedSchemes ?? DefaultSchemes).Select(s => s.Trim().TrimEnd(':').ToLowerInvariant()), StringComparer.Ordinal);
        _launch = launcher ?? StartProcess;
    }

    public IReadOnlyCollection<string> AllowedSchemes => _schemes;

    public bool Open(string url)
    {
        if (!TryValidate(url, out var argument, out var reason))
        {
            _log.Warning($"URL not opened ({reason}): {Shorten(url)}");
            return false;
        }
        try
        {
            if (_launch(CreateStartInfo(argument))) return true;
            _log.Warning($"URL opener did not start for {Shorten(url)}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            _log.Warning($"URL opener failed for {Shorten(url)}: {e.Message}");
        }
        return false;
    }

    /// <summary>
    /// Checks a URL against the rules; <paramref name="argument"/> is what would be handed to the
    /// opener: the URL as given (trimmed), since normalising can change what a store link means.
    /// </summary>
    public bool TryValidate(string? url, [NotNullWhen(true)] out string? argument, [NotNullWhen(false)] out string? reason)
    {
        argument = null;
        if (string.IsNullOrWhiteSpace(url)) { reason = "empty"; return false; }
        if (url.Length > MaxLength) { reason = "too long"; return false; }
        foreach (var c in url)
            if (char.IsControl(c)) { reason = "control characters"; return false; }
        // Invisible format characters (bidirectional overrides, zero-width marks) make a link read
        // as something it is not.
        foreach (var r in url.EnumerateRunes())
            if (Rune.GetUnicodeCategory(r) == UnicodeCategory.Format) { reason = "format characters"; return false; }
        var trimmed = url.Trim();
        if (!Uri.TryCreate(trimmed, UriKind.Absolute, out var parsed)) { reason = "not an absolute URL"; return false; }
        // On Unix a bare "/path" parses as a file URL; the scheme check below refuses it.
        if (!_schemes.Contains(parsed.Scheme)) { reason = $"scheme '{parsed.Scheme}' not allowed"; return false; }
        if ((parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps) && string.IsNullOrEmpty(parsed.Host))
        {
            reason = "no host";
            return false;
        }
        // "https://user:pass@host" hides the real host behind a name that looks like one.
        if (HasUserInformation(trimmed)) { reason = "user information"; return false; }
        // The text itself must begin with the scheme, so it can never be read as an option ("-x").
        if (!trimmed.StartsWith(parsed.Scheme + ":", StringComparison.OrdinalIgnoreCase)) { reason = "not an absolute URL"; return false; }
        argument = trimmed;
        reason = null;
        return true;
    }

    /// <summary>The process that opens <paramref name="url"/>: the opener with the URL as its only argument.</summary>
    public static ProcessStartInfo CreateStartInfo(string url)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(url);
        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process != null;
    }

    /// <summary>An "@" in the authority ("scheme://authority/..."), the part that names the host.</summary>
    private static bool HasUserInformation(string url)
    {
        int start = url.IndexOf("://", StringComparison.Ordinal);
        if (start < 0) return false; // mailto:name@host has no authority; its "@" is the address
        start += 3;
        int end = url.IndexOfAny(['/', '?', '#', '\\'], start);
        return url.AsSpan(start, (end < 0 ? url.Length : end) - start).Contains('@');
    }

    /// <summary>The URL for a log line: cut to 200 characters, format characters shown as escapes so they cannot reorder the line.</summary>
    private static string Shorten(string? url)
    {
        if (url == null) return "(null)";
        var cut = url.Length <= 200 ? url : url[..200] + "...";
        var shown = new StringBuilder(cut.Length);
        foreach (var r in cut.EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(r) == UnicodeCategory.Format) shown.Append("\\u").Append(r.Value.ToString("X4", CultureInfo.InvariantCulture));
            else shown.Append(r.ToString());
        }
        return shown.ToString();
    }
}
