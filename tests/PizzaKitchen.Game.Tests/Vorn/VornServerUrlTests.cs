using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Game.Tests.Vorn;

public sealed class VornServerUrlTests
{
    /// <summary>A host name or a base URL; plain http only on the loopback; anything else asks nobody.</summary>
    [Theory]
    [InlineData("configs.example.org", ServerId.Cdn, "https://cdn.configs.example.org/zandrix/Android/PlatformData.json")]
    [InlineData("configs.example.org:8443", ServerId.La, "https://la.configs.example.org:8443/zandrix/Android/PlatformData.json")]
    [InlineData("https://example.org/base/", ServerId.Vorn, "https://example.org/base/vorn/zandrix/Android/PlatformData.json")]
    [InlineData("http://127.0.0.1:8080", ServerId.Eu, "http://127.0.0.1:8080/eu/zandrix/Android/PlatformData.json")]
    [InlineData("http://localhost:8080/", ServerId.Usa, "http://localhost:8080/usa/zandrix/Android/PlatformData.json")]
    [InlineData("http://example.org", ServerId.Cdn, null)]
    [InlineData("ftp://example.org", ServerId.Cdn, null)]
    [InlineData("https://user:secret@example.org", ServerId.Cdn, null)]
    [InlineData("https://example.org/?x=1", ServerId.Cdn, null)]
    [InlineData("example.org/evil", ServerId.Cdn, null)]
    [InlineData("exa mple.org", ServerId.Cdn, null)]
    [InlineData("", ServerId.Cdn, null)]
    [InlineData("   ", ServerId.Cdn, null)]
    public void The_configuration_host_gives_one_address_per_server(string host, ServerId server, string? expected)
    {
        var address = VornServerUrl.Create(host, server, "Android/PlatformData.json", out var problem);
        Assert.Equal(expected, address);
        Assert.Equal(expected == null, problem != null);
    }
}
