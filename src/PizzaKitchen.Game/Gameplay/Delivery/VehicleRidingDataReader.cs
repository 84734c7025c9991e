/*
 * Turns the JSON text of the ride's configuration into a VehicleRidingData, or throws a
 * GameDataException at the first fault it meets. Read parses the text, pulls each key through a
 * typed helper, then checks the rules that involve more than one value or a particular biome. The
 * helpers stack: Positive rests on Float and PositiveInt on Int, while Value finds the token and
 * Fault words the error. VehicleRidingConfig.Awake catches only GameDataException, so a new check
 * has to throw that type to be logged and kept in LoadError.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.Delivery;

/// <summary>
/// Reads the riding configuration strictly, as the cycle tables are read: every key present, names
/// for the enumerations and eases, speeds, times, widths and counts above 0, the minimum gap below
/// the maximum and a list for <see cref="BiomeId.Hills"/>. Each fault throws one line.
/// </summary>
public static class VehicleRidingDataReader
{
    private const string Resource = VehicleRidingConfig.ResourcePath;

    public static VehicleRidingData Read(string? text)
    {
        var root = ConfigTableReader.ParseJson(Resource, text, "file");
        // Well-formed JSON can still be an array or a bare number, and keys can only be looked up
        // on an object.
        if (root is not JObject o) throw new GameDataException($"{Resource}: expected one object, found {root.Type}.");

        // The keys are read in this order, so a file with several faults reports the topmost one.
        // Each key is its field's name through nameof: renaming a field also renames the key the
        // file must contain.
        var data = new VehicleRidingData
        {
            MaxSpeed = Positive(o, nameof(VehicleRidingData.MaxSpeed)),
            AlertSpeed = Positive(o, nameof(VehicleRidingData.AlertSpeed)),
            AccelerationTime = Positive(o, nameof(VehicleRidingData.AccelerationTime)),
            AccelerationEase = EaseOf(o, nameof(VehicleRidingData.AccelerationEase)),
            AngularVelocityMultipiler = Float(o, nameof(VehicleRidingData.AngularVelocityMultipiler)),
            BodyRideInclinationAmplitude = Float(o, nameof(VehicleRidingData.BodyRideInclinationAmplitude)),
            BodyRideInclinationTime = Positive(o, nameof(VehicleRidingData.BodyRideInclinationTime)),
            ObstacleMaxDistance = Int(o, nameof(VehicleRidingData.ObstacleMaxDistance)),
            ObstacleMinDistance = Int(o, nameof(VehicleRidingData.ObstacleMinDistance)),
            StopDistanceBeforeObstacle = Int(o, nameof(VehicleRidingData.StopDistanceBeforeObstacle)),
            AlertDistance = Int(o, nameof(VehicleRidingData.AlertDistance)),
            AlertEaseType = EaseOf(o, nameof(VehicleRidingData.AlertEaseType)),
            SpeedToAlertTime = Positive(o, nameof(VehicleRidingData.SpeedToAlertTime)),
            ObstaclesCount = PositiveInt(o, nameof(VehicleRidingData.ObstaclesCount)),
            ChunkWidth = PositiveInt(o, nameof(VehicleRidingData.ChunkWidth)),
            ChunkVariantCount = PositiveInt(o, nameof(VehicleRidingData.ChunkVariantCount)),
            TransitionTime = Positive(o, nameof(VehicleRidingData.TransitionTime)),
            ObstacleSettings = Lists(o, nameof(VehicleRidingData.ObstacleSettings)),
        };
        // Equal values are refused too. The maximum is exclusive, so 5 and 5 would leave no gap to
        // choose, while 5 and 6 still allow a gap of 5.
        if (data.ObstacleMinDistance >= data.ObstacleMaxDistance)
            throw Fault(nameof(VehicleRidingData.ObstacleMinDistance), $"{data.ObstacleMinDistance} is not below \"ObstacleMaxDistance\" {data.ObstacleMaxDistance}");
        // Only the starting biome is demanded here; the friends' biomes are compared with the
        // lists later, in VehicleRidingConfig.CheckBiomes.
        if (!data.ObstacleSettings.ContainsKey(BiomeId.Hills))
            throw Fault(nameof(VehicleRidingData.ObstacleSettings), $"no list for {BiomeId.Hills}, where every ride starts");
        return data;
    }

    private static GameDataException Fault(string key, string problem) => new($"{Resource}: \"{key}\": {problem}.");

    /// <summary>
    /// The match is case-sensitive, so "maxSpeed" does not stand in for "MaxSpeed", and an explicit
    /// JSON null counts as missing.
    /// </summary>
    private static JToken Value(JObject o, string key) =>
        o.TryGetValue(key, StringComparison.Ordinal, out var token) && token.Type != JTokenType.Null ? token : throw Fault(key, "missing");

    private static float Float(JObject o, string key)
    {
        var token = Value(o, key);
        // The token goes back to its JSON text and is parsed with the invariant culture, so the
        // decimal point does not depend on the machine. A quoted "5" is a string token and is
        // refused; 1e39 is too large for a float and fails the finite check.
        if (token.Type is JTokenType.Float or JTokenType.Integer
            && float.TryParse(token.ToString(Formatting.None), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)) return f;
        throw Fault(key, $"{ConfigTableReader.Show(token)} is not a number");
    }

    private static float Positive(JObject o, string key)
    {
        var f = Float(o, key);
        // The test is made on the float, so 0 is refused and so is a value such as 1e-50, which
        // rounds to 0.
        return f > 0f ? f : throw Fault(key, $"{f.ToString(CultureInfo.InvariantCulture)} is not above 0");
    }

    private static int Int(JObject o, string key)
    {
        var token = Value(o, key);
        if (ConfigTableReader.TryInt(token, out var n)) return n;
        throw Fault(key, $"{ConfigTableReader.Show(token)} is not a 32-bit whole number");
    }

    private static int PositiveInt(JObject o, string key)
    {
        var n = Int(o, key);
        return n > 0 ? n : throw Fault(key, $"{n} is not above 0");
    }

    private static Ease EaseOf(JObject o, string key)
    {
        var token = Value(o, key);
        // The type is tested first because Value<string>() would turn the number 3 into the text
        // "3" and let it be tried as a name.
        if (token.Type == JTokenType.String && EaseFunctions.TryParseName(token.Value<string>(), out var ease)) return ease;
        throw Fault(key, $"{ConfigTableReader.Show(token)} is not an ease name");
    }

    private static Dictionary<BiomeId, List<ObstacleId>> Lists(JObject o, string key)
    {
        if (Value(o, key) is not JObject lists) throw Fault(key, "expected an object of lists by biome");
        var result = new Dictionary<BiomeId, List<ObstacleId>>();
        foreach (var (name, token) in lists)
        {
            if (!EnumNames.TryParseExact<BiomeId>(name, out var biome)) throw Fault(key, $"\"{name}\" is not a member of {nameof(BiomeId)}");
            if (token is not JArray array) throw Fault(key, $"{name}: expected an array");
            // The file's order is kept and a repeated obstacle is added again. An empty array
            // gives the biome an empty list, which still counts as present for the key checks.
            var ids = new List<ObstacleId>(array.Count);
            foreach (var item in array)
            {
                if (item.Type != JTokenType.String || !EnumNames.TryParseExact<ObstacleId>(item.Value<string>(), out var obstacle))
                    throw Fault(key, $"{name}: {ConfigTableReader.Show(item)} is not a member of {nameof(ObstacleId)}");
                ids.Add(obstacle);
            }
            result[biome] = ids;
        }
        return result;
    }
}
