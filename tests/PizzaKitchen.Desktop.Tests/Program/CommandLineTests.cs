/*
 * Pins down the command line at two levels. CommandLine.Parse returns options with a null error,
 * or null with a reason; DesktopProgram.Run turns a refusal into a message, usage text and an exit
 * code. Tables of arguments drive most parser tests and compare whole option values or exact
 * messages, while the Run tests capture both writers to see which stream received the text. Given
 * a LaunchChoices, the parser also checks scene and language names against its lists; the last
 * test shows where the languages come from.
 */
namespace PizzaKitchen.Desktop.Tests.Program;

public class CommandLineTests
{
    /// <summary>
    /// Each row compares the whole options value, so it also shows that options not named keep
    /// their defaults. Values may follow a space or an equals sign, the later of --fullscreen and
    /// --windowed wins, and the window size takes x or X. A panel flag may stand without a value:
    /// in "--debug-panel --cheat-panel=Console" the second flag is not swallowed as the first one's
    /// value.
    /// </summary>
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
        { ["--verbose"], new DesktopOptions { Verbose = true } },
        { ["--scene", "MainMenu", "--vorn-gate"], new DesktopOptions { Scene = "MainMenu", VornGate = true } },
        { ["--popup", "Settings"], new DesktopOptions { Popup = Game.Common.Ids.PopupId.Settings } },
        { ["--popup=Win"], new DesktopOptions { Popup = Game.Common.Ids.PopupId.Win } },
        { ["--popup", "Push"], new DesktopOptions { Popup = Game.Common.Ids.PopupId.Push } },
        { ["--window-size", "1024x768"], new DesktopOptions { WindowSize = (1024, 768) } },
        { ["--window-size=1280X720", "--menu-page", "2"], new DesktopOptions { WindowSize = (1280, 720), MenuPage = 2 } },
        { ["--menu-page=0"], new DesktopOptions { MenuPage = 0 } },
        { ["--scene", "SauceCooking", "--pizza", "ChristmasTree"], new DesktopOptions { Scene = "SauceCooking", Pizza = Game.Common.Ids.PizzaId.ChristmasTree } },
        { ["--pizza=BBQ"], new DesktopOptions { Pizza = Game.Common.Ids.PizzaId.BBQ } },
        { ["--debug-panel"], new DesktopOptions { DebugPanel = "" } },
        { ["--debug-panel", "Logs", "--scene", "MainMenu"], new DesktopOptions { DebugPanel = "Logs", Scene = "MainMenu" } },
        { ["--debug-panel", "--cheat-panel=Console"], new DesktopOptions { DebugPanel = "", CheatPanel = "Console" } },
        { ["--cheat-panel"], new DesktopOptions { CheatPanel = "" } },
        { ["--scene", "VantoRacing", "--friend", "Penguin"], new DesktopOptions { Scene = "VantoRacing", Friend = Game.Gameplay.Core.FriendId.Penguin } },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Flags_set_their_options(string[] args, DesktopOptions expected)
    {
        // No LaunchChoices is passed here, so scene and language names are not held against a
        // given list.
        var options = CommandLine.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// Spelled out in the order in which the error message lists them. The messages are compared
    /// exactly, so adding, renaming or reordering a pizza means changing this text too. It is a
    /// constant because attribute arguments must be.
    /// </summary>
    private const string Pizzas = "Margarita, Mushroom, Hawaiian, Marinara, Napoletana, Diablo, Capricciosa, Pepperoni, Fishy, "
        + "Vegetarian, Rustic, NewYork, BBQ, Mexican, BurrataBerry, Student, ChristmasTree";

    /// <summary>
    /// The complete list of friends, used both in the refusals below and in the check of the help
    /// text.
    /// </summary>
    private const string Friends = "Wolfes, Penguin, Panda, HimalayanGrolm, ZurlaEskimo, LittleMermaid, SheGrolm, SantaClaus, Tiger";
    /// <summary>
    /// The names offered when a --ride-obstacles list is refused, again in the message's own order.
    /// </summary>
    private const string Obstacles = "Stone, Log, Rabbits, PineCones, Squirrel, SnowDrift, ActionBees, ActionSnowTree, ActionWheel, ActionBridge";

    [Fact]
    public void Ride_obstacles_are_read_in_row_order()
    {
        // Log appears twice on purpose: the list is a sequence, so repeats and order must both
        // survive parsing.
        var options = CommandLine.Parse(["--ride-obstacles", "Log,ActionBridge,Log"], out var error);
        Assert.Null(error);
        Assert.Equal([Game.Gameplay.Delivery.ObstacleId.Log, Game.Gameplay.Delivery.ObstacleId.ActionBridge, Game.Gameplay.Delivery.ObstacleId.Log], options!.RideObstacles);
    }

    /// <summary>
    /// Several rows differ only slightly. A following flag or an empty part after the equals sign
    /// counts as a missing value, while an empty separate argument is a value and is quoted back. A
    /// single dash does not make a flag, so -5 is read as a number and then refused. 9999999999
    /// exceeds the largest int, 2147483647. Enum names must match in case, and numbers such as 16
    /// are refused although .NET's own enum parsing accepts them. One bad or empty entry refuses
    /// the whole obstacle list.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--sound" }, "unknown option '--sound'")]
    [InlineData(new[] { "kitchen" }, "unknown option 'kitchen'")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "--fullscreen" }, "--scene needs a value")]
    [InlineData(new[] { "--scene=" }, "--scene needs a value")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a folder path, got ''")]
    [InlineData(new[] { "--data-dir", "  " }, "--data-dir needs a folder path, got '  '")]
    [InlineData(new[] { "--data-dir=" }, "--data-dir needs a value")]
    [InlineData(new[] { "--popup", "Bogus" }, "--popup needs one of Win, Push, Rate, PopupParentControlAge, Settings, Languages, ExitConfirm, AdsUnavailable, InternetUnavailable, got 'Bogus'")]
    [InlineData(new[] { "--popup", "154" }, "--popup needs one of Win, Push, Rate, PopupParentControlAge, Settings, Languages, ExitConfirm, AdsUnavailable, InternetUnavailable, got '154'")]
    [InlineData(new[] { "--popup", "0" }, "--popup needs one of Win, Push, Rate, PopupParentControlAge, Settings, Languages, ExitConfirm, AdsUnavailable, InternetUnavailable, got '0'")]
    [InlineData(new[] { "--popup", "settings" }, "--popup needs one of Win, Push, Rate, PopupParentControlAge, Settings, Languages, ExitConfirm, AdsUnavailable, InternetUnavailable, got 'settings'")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a positive whole number, got 'ten'")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a positive whole number, got '0'")]
    [InlineData(new[] { "--frames", "-5" }, "--frames needs a positive whole number, got '-5'")]
    [InlineData(new[] { "--frames", "9999999999" }, "--frames needs a positive whole number, got '9999999999'")]
    [InlineData(new[] { "--verbose=yes" }, "--verbose takes no value")]
    [InlineData(new[] { "--vorn-gate=yes" }, "--vorn-gate takes no value")]
    [InlineData(new[] { "--window-size", "1024" }, "--window-size needs WIDTHxHEIGHT in pixels (at least 320 each), got '1024'")]
    [InlineData(new[] { "--window-size", "100x100" }, "--window-size needs WIDTHxHEIGHT in pixels (at least 320 each), got '100x100'")]
    [InlineData(new[] { "--window-size", "-1024x768" }, "--window-size needs WIDTHxHEIGHT in pixels (at least 320 each), got '-1024x768'")]
    [InlineData(new[] { "--menu-page", "4" }, "--menu-page needs 0, 1, 2 or 3, got '4'")]
    [InlineData(new[] { "--menu-page", "one" }, "--menu-page needs 0, 1, 2 or 3, got 'one'")]
    [InlineData(new[] { "--ads-sim", "always" }, "--ads-sim needs fill, no-fill, fail-show or silent, got 'always'")]
    [InlineData(new[] { "--debug-panel", "Cheats" }, "--debug-panel takes one of Scenes, Popups, Characters, Pizzas, Settings, Logs, Analytics, AppInfo, Ads or nothing, got 'Cheats'")]
    [InlineData(new[] { "--cheat-panel", "console" }, "--cheat-panel takes one of Settings, Console, Scenes, Popups or nothing, got 'console'")]
    [InlineData(new[] { "--pizza" }, "--pizza needs a value")]
    [InlineData(new[] { "--pizza", "Calzone" }, "--pizza needs one of " + Pizzas + ", got 'Calzone'")]
    [InlineData(new[] { "--pizza", "16" }, "--pizza needs one of " + Pizzas + ", got '16'")]
    [InlineData(new[] { "--pizza", "margarita" }, "--pizza needs one of " + Pizzas + ", got 'margarita'")]
    [InlineData(new[] { "--friend", "Santa" }, "--friend needs one of " + Friends + ", got 'Santa'")]
    [InlineData(new[] { "--friend", "2" }, "--friend needs one of " + Friends + ", got '2'")]
    [InlineData(new[] { "--ride-obstacles", "Stone,Boulder" }, "--ride-obstacles needs names from " + Obstacles + " separated by commas, got 'Stone,Boulder'")]
    [InlineData(new[] { "--ride-obstacles", "Stone,,Log" }, "--ride-obstacles needs names from " + Obstacles + " separated by commas, got 'Stone,,Log'")]
    public void Bad_flags_are_refused_with_a_reason(string[] args, string expected)
    {
        // A refusal yields no options at all, so a caller cannot go on with a half-read command
        // line.
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.Equal(expected, error);
    }

    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    public void The_program_prints_usage_and_exits_2_on_an_unknown_flag_or_a_malformed_value(string[] args, string reason)
    {
        // Separate writers show which stream each text goes to: the reason and usage belong on the
        // error stream, and standard output must stay empty.
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        Assert.Equal(DesktopProgram.ExitUsage, DesktopProgram.Run(args, stdout, stderr));
        Assert.Contains(reason, stderr.ToString());
        Assert.Contains("Usage: pizza-kitchen", stderr.ToString());
        Assert.Equal("", stdout.ToString());
    }

    [Fact]
    public void Help_prints_usage_and_exits_0_without_a_window()
    {
        var stdout = new StringWriter();
        // Help is a success, so its text goes to standard output; the error writer is passed in
        // but not examined.
        Assert.Equal(DesktopProgram.ExitOk, DesktopProgram.Run(["--help"], stdout, new StringWriter()));
        // A new option must be added here by hand for its help text to be covered. F12 and F10 are
        // not flags, but the help must mention them as well.
        foreach (var flag in new[] { "--scene", "--data-dir", "--language", "--windowed", "--fullscreen", "--frames", "--screenshot", "--config-host", "--ads-sim", "--verbose", "--popup", "--window-size", "--menu-page", "--pizza", "--friend", "--ride-obstacles", "--debug-panel", "--cheat-panel", "--vorn-gate", "F12", "F10" })
            Assert.Contains(flag, stdout.ToString());
        // Only the start of the pizza, scene and language lists is checked, so longer lists still
        // pass; the friends are checked in full.
        Assert.Contains("Pizzas: Margarita, Mushroom,", stdout.ToString());
        Assert.Contains("Friends: " + Friends, stdout.ToString());
        Assert.Contains("Scenes: Logo, MainMenu, FoodCollection", stdout.ToString());
        Assert.Contains("Languages: en, ru", stdout.ToString());
        // Only popups that open are offered (every one has its template now).
        Assert.Contains("(Win, Push, Rate, PopupParentControlAge, Settings, Languages, ExitConfirm, AdsUnavailable, InternetUnavailable)", stdout.ToString());
    }

    /// <summary>
    /// Short fixed lists, so that the exact messages below do not change when the game gains a
    /// scene or a language.
    /// </summary>
    private static readonly LaunchChoices Choices = new(["Logo", "MainMenu"], ["en", "ru"]);

    [Theory]
    [InlineData(new[] { "--scene", "nosuch" }, "unknown scene 'nosuch'; scenes are: Logo, MainMenu")]
    [InlineData(new[] { "--language", "xx" }, "unknown language 'xx'; languages are: en, ru")]
    public void Names_that_do_not_exist_are_refused_with_the_valid_ones(string[] args, string expected)
    {
        // Both names are well formed and would otherwise be taken as values; it is the lists in
        // Choices that refuse them.
        Assert.Null(CommandLine.Parse(args, Choices, out var error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void Names_match_without_regard_to_case_and_come_back_as_registered()
    {
        // The typed mainmenu and RU come back as MainMenu and ru, so later code can compare with
        // the registered spelling. This differs from popup, pizza and friend names, where case
        // matters.
        var options = CommandLine.Parse(["--scene", "mainmenu", "--language", "RU"], Choices, out var error);
        Assert.Null(error);
        Assert.Equal(new DesktopOptions { Scene = "MainMenu", Language = "ru" }, options);
    }

    [Fact]
    public void An_unknown_scene_exits_2_listing_every_scene_of_the_game_and_opens_nothing()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // Goes through the whole program with no lists supplied, so the scenes in the message are
        // the game's own. Only the first three are checked, leaving room for others to follow.
        Assert.Equal(DesktopProgram.ExitUsage, DesktopProgram.Run(["--scene", "nosuch"], stdout, stderr));
        Assert.Contains("unknown scene 'nosuch'; scenes are: Logo, MainMenu, FoodCollection", stderr.ToString());
        Assert.Equal("", stdout.ToString()); // not even the data folder line: the game did not start
    }

    [Fact]
    public void The_languages_are_the_text_tables_in_the_resources()
    {
        // A fresh folder for each run keeps the list under the test's control; the finally block
        // removes it even after a failed check.
        var root = Directory.CreateTempSubdirectory("pizza-kitchen-texts-").FullName;
        try
        {
            var texts = Path.Combine(root, LaunchChoices.TextFolder);
            Directory.CreateDirectory(texts);
            foreach (var code in new[] { "en", "fr", "ar" }) File.WriteAllText(Path.Combine(texts, code + ".json"), "{}");
            File.WriteAllText(Path.Combine(texts, "notes.txt"), "");
            // The files were written as en, fr, ar and are expected as ar, en, fr: sorted, without
            // their extension, and with notes.txt left out.
            Assert.Equal(["ar", "en", "fr"], LaunchChoices.ForGame(root).Languages);
            Assert.Contains("ru", LaunchChoices.ForGame().Languages); // the shipped tables
        }
        finally { Directory.Delete(root, recursive: true); }
    }
}
