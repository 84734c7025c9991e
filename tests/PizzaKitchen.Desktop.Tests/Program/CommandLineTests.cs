namespace PizzaKitchen.Desktop.Tests.Program;

public class CommandLineTests
{
    public static TheoryData<string[], DesktopOptions> Accepted => new()
    {
        { [], new DesktopOptions() },
        { ["--scene", "Kitchen"], new DesktopOptions { Scene = "Kitchen" } },
        { ["--scene=Kitchen", "--language", "ar"], new DesktopOptions { Scene = "Kitchen", Language = "ar" } },
        { ["--data-dir", "/tmp/pk"], new DesktopOptions { DataDir = "/tmp/pk" } },
        { ["--fullscreen"], new DesktopOptions { Fullscreen = true } },
        { ["--fullscreen", "--windowed"], new DesktopOptions { Fullscreen = false } },
        { ["--frames", "120", "--screenshot", "out/a.png"], new DesktopOptions { Frames = 120, Screenshot = "out/a.png" } },
        { ["--config-host", "http://127.0.0.1:8080"], new DesktopOptions { ConfigHost = "http://127.0.0.1:8080" } },
        { ["--ads-sim", "fail-show"], new DesktopOptions { AdsSimulation = Game.Vorn.AdsSimulationMode.FailShow } },
        { ["--help"], new DesktopOptions { Help = true } },
        { ["-h"], new DesktopOptions { Help = true } },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Flags_set_their_options(string[] args, DesktopOptions expected)
    {
        var options = CommandLine.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal(expected, options);
    }

    [Theory]
    [InlineData(new[] { "--sound" }, "unknown option '--sound'")]
    [InlineData(new[] { "kitchen" }, "unknown option 'kitchen'")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "--fullscreen" }, "--scene needs a value")]
    [InlineData(new[] { "--scene=" }, "--scene needs a value")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a positive whole number, got 'ten'")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a positive whole number, got '0'")]
    [InlineData(new[] { "--frames", "-5" }, "--frames needs a positive whole number, got '-5'")]
    [InlineData(new[] { "--ads-sim", "always" }, "--ads-sim needs fill, no-fill, fail-show or silent, got 'always'")]
    public void Bad_flags_are_refused_with_a_reason(string[] args, string expected)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void The_program_prints_usage_and_exits_2_on_an_unknown_flag()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        Assert.Equal(DesktopProgram.ExitUsage, DesktopProgram.Run(["--bogus"], stdout, stderr));
        Assert.Contains("unknown option '--bogus'", stderr.ToString());
        Assert.Contains("Usage: pizza-kitchen", stderr.ToString());
        Assert.Equal("", stdout.ToString());
    }

    [Fact]
    public void Help_prints_usage_and_exits_0_without_a_window()
    {
        var stdout = new StringWriter();
        Assert.Equal(DesktopProgram.ExitOk, DesktopProgram.Run(["--help"], stdout, new StringWriter()));
        foreach (var flag in new[] { "--scene", "--data-dir", "--language", "--windowed", "--fullscreen", "--frames", "--screenshot", "--config-host", "--ads-sim" })
            Assert.Contains(flag, stdout.ToString());
    }
}
