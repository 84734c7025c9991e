/*
 * Turns the desktop program's arguments into a DesktopOptions record, or into null with an error
 * message. The Parse overload that takes LaunchChoices first calls the plain one, which walks the
 * arguments once and copies the record with one change for each flag; it then checks the scene and
 * language names and stores the names it found. Both stop at the first problem, so only one error
 * is reported. A flag given twice keeps its last value. Usage prints the lists of popups, modules,
 * pages and enum names that the parser's own checks use.
 */
using System.Globalization;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Debug;
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Desktop;

/// <summary>What the command line asked for. Null members were not given.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// The plain Parse leaves the text as typed; the overload with LaunchChoices replaces it with
    /// the name FindScene returns.
    /// </summary>
    public string? Scene { get; init; }
    /// <summary>
    /// Blank paths are refused while parsing, but whether the folder exists is not looked at here.
    /// </summary>
    public string? DataDir { get; init; }
    /// <summary>
    /// Handled like Scene: raw text after the plain Parse, the name from FindLanguage after the
    /// checked one.
    /// </summary>
    public string? Language { get; init; }
    /// <summary>
    /// False both by default and after --windowed; when --windowed and --fullscreen are both given,
    /// the later one wins.
    /// </summary>
    public bool Fullscreen { get; init; }
    /// <summary>Ticks to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }
    /// <summary>
    /// Kept as typed: neither the folder nor the file extension is checked during parsing.
    /// </summary>
    public string? Screenshot { get; init; }
    /// <summary>Where the remote configuration comes from (else PIZZA_KITCHEN_CONFIG_HOST, else nowhere).</summary>
    public string? ConfigHost { get; init; }
    /// <summary>
    /// Not nullable, so a run without --ads-sim holds the enum's default value here rather than
    /// null.
    /// </summary>
    public AdsSimulationMode AdsSimulation { get; init; }
    /// <summary>The window's client size in pixels ("--window-size 1024x768"); null keeps the default.</summary>
    public (int Width, int Height)? WindowSize { get; init; }
    /// <summary>The page the main menu opens at its first opening in the run (0 title, 1 friends, 2 pizzas).</summary>
    public int? MenuPage { get; init; }
    /// <summary>
    /// Only records the request. Parsing goes on, so "--help --frames x" still ends in the error
    /// about --frames.
    /// </summary>
    public bool Help { get; init; }
    /// <summary>A popup to open once the start scene is up.</summary>
    public PopupId? Popup { get; init; }
    /// <summary>An ad type to show once the start scene is up (the mediation started, a loaded ad awaited).</summary>
    public Game.Advertisment.AdType? Ad { get; init; }
    /// <summary>Ask the parental gate in the cross-promotion's panel once the start scene is up.</summary>
    public bool VornGate { get; init; }
    /// <summary>Info lines (the start-up trace) go to the console as well as to the log.</summary>
    public bool Verbose { get; init; }
    /// <summary>The pizza of a cycle that a level started straight with "--scene" plays.</summary>
    public PizzaId? Pizza { get; init; }
    /// <summary>Open the debug panel once the start scene is up, on this module ("" for none).</summary>
    public string? DebugPanel { get; init; }
    /// <summary>Show the cheat panel (debug builds), on this page ("" for none).</summary>
    public string? CheatPanel { get; init; }
    /// <summary>The friend of a cycle that a level started straight with "--scene" plays for.</summary>
    public FriendId? Friend { get; init; }
    /// <summary>The delivery ride's obstacles before the home ("--ride-obstacles Stone,ActionBees").</summary>
    public IReadOnlyList<ObstacleId>? RideObstacles { get; init; }
}

/// <summary>Reads the desktop program's flags. Values follow their flag ("--scene Kitchen") or an equals sign ("--scene=Kitchen").</summary>
public static class CommandLine
{
    /// <summary>
    /// Both window limits are inclusive and apply to each side separately: 320 is accepted, 319 is
    /// not.
    /// </summary>
    public const int MinWindowSide = 320;
    public const int MaxWindowSide = 16384;
    /// <summary>
    /// The highest page accepted, itself included. The help text and the --menu-page error write
    /// the page numbers out, so they have to change together with this.
    /// </summary>
    public const int MaxMenuPage = 3;

    /// <summary>The help text, with the scene names and language codes this build accepts.</summary>
    public static string Usage(LaunchChoices choices) => $"""
        Usage: pizza-kitchen [options]

          --scene NAME        start in this scene instead of the first one ({LaunchChoices.FirstScene})
          --language CODE     use this language
          --data-dir DIR      keep saves, preferences and the log (game.log) in DIR
          --windowed          run in a window (the default)
          --fullscreen        run fullscreen (F11 switches at any time)
          --frames N          run N ticks (60 per second), then exit
          --screenshot FILE   save the last frame as a PNG when the program exits
          --window-size WxH   open the window at this size in pixels (for example 1024x768)
          --menu-page N       the main menu's first opening takes page N (0 title, 1 friends, 2 pizzas,
                              3 the chosen pizza's device)
          --config-host VALUE fetch the remote configuration from this host name or base URL
                              (else PIZZA_KITCHEN_CONFIG_HOST; unset: cache and built-in copies only)
          --ads-sim MODE      simulate the ad network: fill, no-fill, fail-show or silent
          --ad TYPE           once the start scene is up, start the mediation and show an ad:
                              Banner, Interstitial or Rewarded
          --vorn-gate         once the start scene is up, ask the parental gate in the ads' own
                              panel (with --scene MainMenu: over the menu)
          --verbose           print the start-up trace and other info lines too
          --popup NAME        open this popup once the start scene is up
                              ({string.Join(", ", PopupTemplates.Openable)})
          --pizza NAME        a level started with --scene and no saved cycle plays this pizza
                              (else the first one)
          --debug-panel [MODULE]  open the debug panel once the start scene is up, on this module
                              ({string.Join(", ", DeveloperTools.DebugPanelModules)}); F12 opens and
                              closes it (a release build switches it on for this run only)
          --cheat-panel [PAGE]    show the cheat panel (debug builds), on this page
                              ({string.Join(", ", DeveloperTools.CheatPanelPages)}); F10 shows and hides it
          --friend NAME       a level started with --scene and no saved cycle plays for this friend
                              (else the first one)
          --ride-obstacles A,B,...  the delivery ride meets these obstacles, then the home
                              (instead of a row chosen for the friend's biome)
          --help              show this text

        Scenes: {string.Join(", ", choices.Scenes)}
        Languages: {string.Join(", ", choices.Languages)}
        Pizzas: {string.Join(", ", Enum.GetNames<PizzaId>())}
        Friends: {string.Join(", ", Enum.GetNames<FriendId>())}
        Obstacles: {string.Join(", ", Enum.GetNames<ObstacleId>())}

        Exit codes: 0 done (also when closed by SIGTERM, SIGINT or SIGHUP, after saving),
        1 failed (no window, lost display), 2 bad command line.
        """;

    /// <summary>The options with scene and language checked against what exists, or null with an error naming the bad value and the valid ones.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, LaunchChoices choices, out string? error)
    {
        // A null result already comes with its message in error. After a success error is null and
        // stays so unless one of the name checks below fails.
        var options = Parse(args, out error);
        if (options == null) return null;
        if (options.Scene != null)
        {
            var scene = choices.FindScene(options.Scene);
            if (scene == null)
            {
                error = $"unknown scene '{options.Scene}'; scenes are: {string.Join(", ", choices.Scenes)}";
                return null;
            }
            // The found name replaces the typed one, so the caller gets the spelling that
            // LaunchChoices returned.
            options = options with { Scene = scene };
        }
        // Checked after the scene, so when both names are unknown only the scene is reported.
        if (options.Language != null)
        {
            var language = choices.FindLanguage(options.Language);
            if (language == null)
            {
                error = $"unknown language '{options.Language}'; languages are: {string.Join(", ", choices.Languages)}";
                return null;
            }
            options = options with { Language = language };
        }
        return options;
    }

    /// <summary>The options, or null with an error message for an unknown flag or a malformed value (names are not checked here).</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new DesktopOptions();
        // The index is shared with the local function Value, which moves it forward when it takes
        // the next argument as a value.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Splits at the first equals sign only, so "--data-dir=a=b" gives the value "a=b". The
            // sign must come after at least one character of the name: "--=x" has it at index 2,
            // stays whole and ends as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            // An inline value takes precedence, and an empty one ("--scene=") counts as missing.
            // Otherwise the next argument is consumed unless it starts with two dashes; a value
            // that does start so needs the equals form. A single dash passes, so "--frames -5"
            // reads "-5" and is refused later by the number check. Since a call may move the
            // index, call it once for each flag.
            string? Value()
            {
                if (inline != null) return inline.Length > 0 ? inline : null;
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }

            switch (arg)
            {
                // Must stay before the cases for the same flags, which would otherwise accept and
                // ignore the value. "--verbose=" is refused too, because inline is then empty
                // rather than null. Without an equals sign the guard fails and the later cases
                // match.
                case "--help" or "--verbose" or "--windowed" or "--fullscreen" or "--vorn-gate" when inline != null:
                    error = $"{arg} takes no value";
                    return null;
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--verbose":
                    options = options with { Verbose = true };
                    break;
                case "--vorn-gate":
                    options = options with { VornGate = true };
                    break;
                case "--windowed":
                    // Written out although false is the default, so that it cancels a --fullscreen
                    // given earlier.
                    options = options with { Fullscreen = false };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--debug-panel" or "--cheat-panel":
                    // The value is optional: a missing one becomes "", which differs from null,
                    // the mark of a flag not given. In "--debug-panel --verbose" the second flag
                    // is not consumed and is read on the next turn.
                    var optional = Value() ?? "";
                    var known = arg == "--debug-panel" ? DeveloperTools.DebugPanelModules : DeveloperTools.CheatPanelPages;
                    // Ordinal comparison makes the names case-sensitive. An empty value skips the
                    // check, since it means the panel without a chosen module or page.
                    if (optional.Length > 0 && !known.Contains(optional, StringComparer.Ordinal))
                    {
                        error = $"{arg} takes one of {string.Join(", ", known)} or nothing, got '{optional}'";
                        return null;
                    }
                    // The two flags share this case, so arg decides which property receives the
                    // value.
                    options = arg == "--debug-panel" ? options with { DebugPanel = optional } : options with { CheatPanel = optional };
                    break;
                // Flags that require a value are grouped so that a missing one is detected in a
                // single place. A new flag of this kind needs its name here and its own case in
                // the inner switch.
                case "--scene" or "--language" or "--data-dir" or "--screenshot" or "--frames" or "--config-host" or "--ads-sim" or "--popup" or "--ad"
                    or "--window-size" or "--menu-page" or "--pizza" or "--friend" or "--ride-obstacles":
                    var value = Value();
                    // Null here covers the end of the arguments, a following "--" flag and an
                    // empty text after the equals sign.
                    if (value == null)
                    {
                        error = $"{arg} needs a value";
                        return null;
                    }
                    switch (arg)
                    {
                        case "--scene": options = options with { Scene = value }; break;
                        case "--language": options = options with { Language = value }; break;
                        case "--data-dir":
                            // An empty path would quietly fall back to the default folder, not the one meant.
                            if (value.Trim().Length == 0)
                            {
                                error = $"--data-dir needs a folder path, got '{value}'";
                                return null;
                            }
                            options = options with { DataDir = value };
                            break;
                        case "--screenshot": options = options with { Screenshot = value }; break;
                        case "--config-host": options = options with { ConfigHost = value }; break;
                        case "--ads-sim":
                            if (!SimulatedAdSdks.TryParseMode(value, out var ads))
                            {
                                error = $"--ads-sim needs fill, no-fill, fail-show or silent, got '{value}'";
                                return null;
                            }
                            options = options with { AdsSimulation = ads };
                            break;
                        case "--popup":
                            // Accepts just the popups in PopupTemplates.Openable, the same list
                            // that the error and the help text print.
                            if (!TryParsePopup(value, out var popup))
                            {
                                error = $"--popup needs one of {string.Join(", ", PopupTemplates.Openable)}, got '{value}'";
                                return null;
                            }
                            options = options with { Popup = popup };
                            break;
                        case "--ad":
                            // Unknown is a member of the enum, so its name is ruled out separately
                            // from the parsing.
                            if (!EnumNames.TryParseExact<Game.Advertisment.AdType>(value, out var ad) || ad == Game.Advertisment.AdType.Unknown)
                            {
                                error = $"--ad needs Banner, Interstitial or Rewarded, got '{value}'";
                                return null;
                            }
                            options = options with { Ad = ad };
                            break;
                        case "--pizza":
                            if (!EnumNames.TryParseExact<PizzaId>(value, out var pizza))
                            {
                                error = $"--pizza needs one of {string.Join(", ", Enum.GetNames<PizzaId>())}, got '{value}'";
                                return null;
                            }
                            options = options with { Pizza = pizza };
                            break;
                        case "--friend":
                            if (!EnumNames.TryParseExact<FriendId>(value, out var friend))
                            {
                                error = $"--friend needs one of {string.Join(", ", Enum.GetNames<FriendId>())}, got '{value}'";
                                return null;
                            }
                            options = options with { Friend = friend };
                            break;
                        case "--ride-obstacles":
                            // The pieces are not trimmed, so a space after a comma becomes part of
                            // the next name. Order and repeats are kept: "Stone,ActionBees,Stone"
                            // gives three entries.
                            var names = value.Split(',');
                            var obstacles = new List<ObstacleId>(names.Length);
                            foreach (var name in names)
                            {
                                if (!EnumNames.TryParseExact<ObstacleId>(name, out var obstacle))
                                {
                                    // One bad name rejects the whole list, and the message quotes
                                    // the full value instead of that name.
                                    error = $"--ride-obstacles needs names from {string.Join(", ", Enum.GetNames<ObstacleId>())} separated by commas, got '{value}'";
                                    return null;
                                }
                                obstacles.Add(obstacle);
                            }
                            options = options with { RideObstacles = obstacles };
                            break;
                        case "--window-size":
                            if (!TryParseSize(value, out var size))
                            {
                                error = $"--window-size needs WIDTHxHEIGHT in pixels (at least {MinWindowSide} each), got '{value}'";
                                return null;
                            }
                            options = options with { WindowSize = size };
                            break;
                        case "--menu-page":
                            // NumberStyles.None allows digits only, without sign or spaces, so a
                            // parsed page cannot be negative and the upper limit is the only one
                            // left to test.
                            if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int page) || page > MaxMenuPage)
                            {
                                error = $"--menu-page needs 0, 1, 2 or 3, got '{value}'";
                                return null;
                            }
                            options = options with { MenuPage = page };
                            break;
                        // Reached by --frames alone, the one flag of the outer case without a case
                        // of its own. A flag added to the outer list but not to this switch would
                        // be parsed as a frame count.
                        default:
                            // Signs and numbers too large for an int already fail in TryParse; the
                            // comparison is there to refuse zero.
                            if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames <= 0)
                            {
                                error = $"--frames needs a positive whole number, got '{value}'";
                                return null;
                            }
                            options = options with { Frames = frames };
                            break;
                    }
                    break;
                default:
                    // Quotes the argument as typed, because arg may have lost its value: "--foo=1"
                    // is shown whole. Stray words end here too, such as "yes" in "--verbose yes",
                    // since --verbose does not consume it.
                    error = $"unknown option '{args[i]}'";
                    return null;
            }
        }
        return options;
    }

    /// <summary>The name of a popup that opens, exactly as written; numbers are refused.</summary>
    private static bool TryParsePopup(string value, out PopupId popup)
    {
        // Comparing the text of each openable id, case included, refuses numbers, which
        // Enum.TryParse would accept, as well as popups that exist but are not in the list.
        foreach (var id in PopupTemplates.Openable)
            if (id.ToString() == value)
            {
                popup = id;
                return true;
            }
        popup = default;
        return false;
    }

    /// <summary>A member name exactly as written; numbers are refused.</summary>
    /// <summary>"1024x768" (or "1024X768") with both sides between the limits.</summary>
    private static bool TryParseSize(string value, out (int Width, int Height) size)
    {
        // Every early return below leaves the size at (0, 0); it is set only once both sides have
        // passed.
        size = default;
        // Exactly two parts are required: "1024" gives one and "1024x768x2" gives three. "x768"
        // does give two, but its empty first part fails the number check.
        var parts = value.Split('x', 'X');
        if (parts.Length != 2) return false;
        // Digits only, so "1024 x 768" with spaces and negative sides are refused, and so is a
        // side that overflows an int.
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return false;
        // "320x16384" passes, as both limits are allowed values, while "319x768" fails on its
        // width alone.
        if (w < MinWindowSide || h < MinWindowSide || w > MaxWindowSide || h > MaxWindowSide) return false;
        size = (w, h);
        return true;
    }
}
