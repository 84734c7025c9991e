using System.Diagnostics;
using System.Globalization;
using System.Text;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Platform;

namespace PizzaKitchen.Engine.Tests.Platform;

public class UrlOpenerTests
{
    private readonly EngineLog _log = new();
    private readonly List<ProcessStartInfo> _launched = new();
    private readonly List<string> _warnings = new();

    public UrlOpenerTests() => _log.OnEntry += e => { if (e.Level >= LogLevel.Warning) _warnings.Add(e.Message); };

    private UrlOpener Opener(IEnumerable<string>? schemes = null) => new(_log, schemes, info => { _launched.Add(info); return true; });

    [Theory]
    [InlineData("https://example.com/path?q=1&r=2")]
    [InlineData("http://example.com")]
    [InlineData("HTTPS://Example.COM/A")]
    [InlineData("mailto:someone@example.com?subject=Hi")]
    [InlineData("https://example.com/path/with@sign?q=a@b#c@d")]
    [InlineData("https://example.com/مرحبا/שלום")]
    [InlineData("market://details?id=com.example.app")]
    [InlineData("https://example.com/a b;rm -rf ~&x=$(id)|`whoami` > /tmp/x")]
    public void Allowed_urls_are_passed_as_one_argument_without_a_shell(string url)
    {
        Assert.True(Opener().Open(url));

        var info = Assert.Single(_launched);
        Assert.False(info.UseShellExecute);
        Assert.Equal("", info.Arguments);
        Assert.Equal([url], info.ArgumentList); // as given: store links must not be rewritten
        if (OperatingSystem.IsLinux()) Assert.Equal("xdg-open", info.FileName);
        Assert.Empty(_warnings);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(document.cookie)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("relative/page.html")]
    [InlineData("../up.html")]
    [InlineData("garbage")]
    [InlineData("http//missing-colon")]
    [InlineData("https://")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("vbscript:msgbox")]
    [InlineData("ftp://example.com/file")]
    [InlineData("https://example.com/\nrm -rf /")]
    [InlineData(" -https://example.com")]
    [InlineData("https://user:pass@example.com/")]
    [InlineData("https://trusted.example@evil.example/")]
    [InlineData("https://@example.com")]
    [InlineData("market://someone@details?id=com.example.app")]
    [InlineData("https://example.com/\u202Efdp.exe")]       // right-to-left override
    [InlineData("https://exa\u200Bmple.com")]               // zero-width space
    [InlineData("https://example.com/\u2066a\u2069")]       // isolates
    [InlineData("\uFEFFhttps://example.com")]               // byte-order mark
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    public void Other_urls_are_refused_and_logged(string? url)
    {
        Assert.False(Opener().Open(url!));
        Assert.Empty(_launched);
        var warning = Assert.Single(_warnings);
        Assert.DoesNotContain(warning.EnumerateRunes(), r => Rune.GetUnicodeCategory(r) == UnicodeCategory.Format); // the log line reads as written
    }

    [Fact]
    public void Schemes_are_configurable()
    {
        var opener = Opener(["MyApp:"]);
        Assert.True(opener.Open("myapp://level/3"));
        Assert.False(opener.Open("https://example.com"));
    }

    [Fact]
    public void A_launcher_failure_is_logged_not_thrown()
    {
        var opener = new UrlOpener(_log, launcher: _ => throw new System.ComponentModel.Win32Exception(2, "no opener"));
        Assert.False(opener.Open("https://example.com"));
        Assert.Contains(_warnings, w => w.Contains("no opener"));
    }
}
