using System.Globalization;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Desktop;

/// <summary>What the command line asked for. Null members were not given.</summary>
public sealed record DesktopOptions
{
    public string? Scene { get; init; }
    public string? DataDir { get; init; }
    public string? Language { get; init; }
    public bool Fullscreen { get; init; }
    /// <summary>Ticks to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>Where the remote configuration comes from (else PIZZA_KITCHEN_CONFIG_HOST, else nowhere).</summary>
    public string? ConfigHost { get; init; }
    public AdsSimulationMode AdsSimulation { get; init; }
    public bool Help { get; init; }
}

/// <summary>Reads the desktop program's flags. Values follow their flag ("--scene Kitchen") or an equals sign ("--scene=Kitchen").</summary>
public static class CommandLine
{
    public const string Usage = """
        Usage: pizza-kitchen [options]

          --scene NAME        start in this scene instead of the first one
          --language CODE     use this language (for example en, ru, ar)
          --data-dir DIR      keep saves and preferences in DIR
          --windowed          run in a window (the default)
          --fullscreen        run fullscreen (F11 switches at any time)
          --frames N          run N ticks (60 per second), then exit
          --screenshot FILE   save the last frame as a PNG when the program exits
          --config-host VALUE fetch the remote configuration from this host name or base URL
                              (else PIZZA_KITCHEN_CONFIG_HOST; unset: cache and built-in copies only)
          --ads-sim MODE      simulate the ad network: fill, no-fill, fail-show or silent
          --help              show this text
        """;

    /// <summary>The options, or null with an error message for an unknown flag or a bad value.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inline = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            string? Value()
            {
                if (inline != null) return inline.Length > 0 ? inline : null;
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }

            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--windowed":
                    options = options with { Fullscreen = false };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--scene" or "--language" or "--data-dir" or "--screenshot" or "--frames" or "--config-host" or "--ads-sim":
                    var value = Value();
                    if (value == null)
                    {
                        error = $"{arg} needs a value";
                        return null;
                    }
                    switch (arg)
                    {
                        case "--scene": options = options with { Scene = value }; break;
                        case "--language": options = options with { Language = value }; break;
                        case "--data-dir": options = options with { DataDir = value }; break;
                        case "--screenshot": options = options with { Screenshot = value }; break;
                        case "--config-host": options = options with { ConfigHost = value }; break;
                        case "--ads-sim":
                            if (!SimulatedAdNetwork.TryParseMode(value, out var ads))
                            {
                                error = $"--ads-sim needs fill, no-fill, fail-show or silent, got '{value}'";
                                return null;
                            }
                            options = options with { AdsSimulation = ads };
                            break;
                        default:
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
                    error = $"unknown option '{args[i]}'";
                    return null;
            }
        }
        return options;
    }
}
