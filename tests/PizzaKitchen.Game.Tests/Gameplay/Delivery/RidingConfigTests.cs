/*
 * Checks that the riding table is accepted or refused as a whole at start-up. Broken takes the
 * shipped JSON and plants one named fault; the theory serves the result through a ResourceOverlay,
 * starts the game in a headless host and expects one exact error line and a request to quit. The
 * remaining tests call the reader and the ease parser directly, without a host.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Tests.Gameplay.Core;

namespace PizzaKitchen.Game.Tests.Gameplay.Delivery;

/// <summary>The riding configuration is the game's own data: read strictly, and a fault stops start-up with one line.</summary>
public class RidingConfigTests
{
    private const string Table = "VehicleRidingConfig";

    /// <summary>
    /// Edits a fresh copy of the shipped table in one place, so the error line can have one cause.
    /// Null stands for a missing table. A fault name without a case throws, so a misspelt
    /// InlineData fails instead of testing a healthy file.
    /// </summary>
    private static string? Broken(string fault)
    {
        var o = JObject.Parse(ResourceOverlay.Shipped(Table));
        switch (fault)
        {
            case "missing": return null;
            case "array": return "[]";
            case "no key": o.Remove("AlertSpeed"); break;
            case "zero speed": o["MaxSpeed"] = 0; break;
            case "negative time": o["AccelerationTime"] = -1.5; break;
            case "zero width": o["ChunkWidth"] = 0; break;
            case "zero count": o["ChunkVariantCount"] = 0; break;
            // Equal distances are enough to be refused, as the minimum must lie strictly below the
            // maximum. The shipped maximum of 56 therefore appears twice in the expected line.
            case "gap equal": o["ObstacleMinDistance"] = o["ObstacleMaxDistance"]; break;
            case "unknown ease": o["AlertEaseType"] = "OutWobble"; break;
            case "unknown obstacle": o["ObstacleSettings"]!["Forest"]![1] = "Boulder"; break;
            case "unknown biome": o["ObstacleSettings"]!["Moon"] = new JArray("Stone"); break;
            // Hills and Lake are separate cases because their absence is reported in different
            // words: one is the biome where rides start, the other belongs to a friend.
            case "no hills": ((JObject)o["ObstacleSettings"]!).Remove("Hills"); break;
            case "no friend biome": ((JObject)o["ObstacleSettings"]!).Remove("Lake"); break;
            case "count as text": o["ObstaclesCount"] = "five"; break;
            default: throw new ArgumentException(fault);
        }
        return o.ToString(Formatting.Indented);
    }

    /// <summary>
    /// Lines are compared in full, so rewording a message, or changing the shipped
    /// ObstacleMaxDistance, means changing the text here too.
    /// </summary>
    [Theory]
    [InlineData("missing", "Configs/VehicleRidingConfig: the file is missing or empty.")]
    [InlineData("array", "Configs/VehicleRidingConfig: expected one object, found Array.")]
    [InlineData("no key", "Configs/VehicleRidingConfig: \"AlertSpeed\": missing.")]
    [InlineData("zero speed", "Configs/VehicleRidingConfig: \"MaxSpeed\": 0 is not above 0.")]
    [InlineData("negative time", "Configs/VehicleRidingConfig: \"AccelerationTime\": -1.5 is not above 0.")]
    [InlineData("zero width", "Configs/VehicleRidingConfig: \"ChunkWidth\": 0 is not above 0.")]
    [InlineData("zero count", "Configs/VehicleRidingConfig: \"ChunkVariantCount\": 0 is not above 0.")]
    [InlineData("gap equal", "Configs/VehicleRidingConfig: \"ObstacleMinDistance\": 56 is not below \"ObstacleMaxDistance\" 56.")]
    [InlineData("unknown ease", "Configs/VehicleRidingConfig: \"AlertEaseType\": \"OutWobble\" is not an ease name.")]
    [InlineData("unknown obstacle", "Configs/VehicleRidingConfig: \"ObstacleSettings\": Forest: \"Boulder\" is not a member of ObstacleId.")]
    [InlineData("unknown biome", "Configs/VehicleRidingConfig: \"ObstacleSettings\": \"Moon\" is not a member of BiomeId.")]
    [InlineData("no hills", "Configs/VehicleRidingConfig: \"ObstacleSettings\": no list for Hills, where every ride starts.")]
    [InlineData("no friend biome", "Configs/VehicleRidingConfig: \"ObstacleSettings\" has no list for the friends' biome(s) Lake.")]
    [InlineData("count as text", "Configs/VehicleRidingConfig: \"ObstaclesCount\": \"five\" is not a 32-bit whole number.")]
    public void A_faulty_riding_configuration_stops_start_up_with_one_line(string fault, string line)
    {
        using var overlay = new ResourceOverlay(Table, Broken(fault));
        using var host = new HeadlessHost(new HeadlessHostOptions { ResourceRoot = overlay.Root });
        // Has to come before the start, because this run is meant to log an error.
        host.ExpectErrors();

        var app = GameEntry.Start(host.World, new GameStartOptions { DataFolder = host.DataFolder });
        host.Step(3);

        // One entry and no more: the start must stop at the fault without a trail of follow-up
        // errors, and StartError must carry the same text as the log.
        var error = Assert.Single(host.Errors);
        Assert.Equal(line, error.Message);
        Assert.Equal(line, app.StartError);
        Assert.True(host.World.QuitRequested);
    }

    [Fact]
    public void The_shipped_configuration_reads_with_its_eases_and_a_list_for_every_biome()
    {
        var data = VehicleRidingDataReader.Read(ResourceOverlay.Shipped(Table));
        Assert.Equal(Ease.InOutSine, data.AccelerationEase);
        // Ties the table to the enum, so a new BiomeId value fails here until the shipped table
        // gets a list for it.
        Assert.Equal(Enum.GetValues<BiomeId>().Length, data.ObstacleSettings.Count);
        Assert.Equal(5, data.ObstaclesCount);
    }

    /// <summary>
    /// "Unset" is a valid name that gives the tween default; it is not treated as a failure.
    /// </summary>
    [Theory]
    [InlineData("Unset", Tween.DefaultEase)]
    [InlineData("InOutFlash", Ease.InOutFlash)]
    [InlineData("Flash", Ease.Flash)]
    [InlineData("Linear", Ease.Linear)]
    public void Ease_names_read_as_the_tweening_library_names_them(string name, Ease ease)
    {
        Assert.True(EaseFunctions.TryParseName(name, out var read));
        Assert.Equal(ease, read);
    }

    /// <summary>
    /// Names must match in case and be words. A plain enum parse would accept "3" as a number,
    /// which this parser must not.
    /// </summary>
    [Theory]
    [InlineData("3")]
    [InlineData("outSine")]
    [InlineData("")]
    public void Other_ease_names_are_refused(string name) => Assert.False(EaseFunctions.TryParseName(name, out _));
}
