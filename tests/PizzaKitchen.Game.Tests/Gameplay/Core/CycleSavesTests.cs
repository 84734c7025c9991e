/*
 * Pins the layout of the two save files written at a checkpoint, and what a new game makes of them
 * when they are whole, missing or damaged. A test runs one game on a temporary folder up to the
 * ride's checkpoint and disposes it, may damage one file, then starts a second game on the same
 * folder and looks at what it loaded. The folder is all that the two games share. The files do not
 * weigh the same: an unusable game state resets everything, while an unusable cycle file costs the
 * ride but keeps the rest of the state.
 */
using Newtonsoft.Json.Linq;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery;

namespace PizzaKitchen.Game.Tests.Gameplay.Core;

public class CycleSavesTests
{
    /// <summary>
    /// SavePath joins these under AppCache. The names have no extension, so a cycle file moved
    /// aside is Saves/Cycle.bad.
    /// </summary>
    private const string Gameplay = "Saves/Gameplay", Cycle = "Saves/Cycle";

    [Fact]
    public void The_checkpoint_writes_both_files_key_by_key_in_their_layout()
    {
        using var folder = new TempFolder();
        using (var run = new GameRig(nameof(LevelId.MainMenu), folder.Path))
        {
            var cycle = run.Cycle();
            // The friends and pizzas differ from field to field (Panda, Penguin and Tiger; Diablo,
            // Fishy and Hawaiian), so a value written under the wrong key is noticed.
            cycle.GameStateController.SaveCheckedFriend(FriendId.Panda);
            cycle.GameStateController.SaveChechedPizza(PizzaId.Diablo);
            cycle.GameStateController.AddNewPizzaId(PizzaId.Fishy, true);
            cycle.GameStateController.SaveLastFriend(FriendId.Penguin);
            cycle.GameStateController.ActionObstacleIds.AddRange([ObstacleId.ActionBees, ObstacleId.ActionBridge]);
            cycle.CurrentCycle.SetStates("CCCCCCCCSN");
            cycle.CurrentCycle.SelectedFriendId = FriendId.Tiger;
            cycle.CurrentCycle.SelectedPizzaId = PizzaId.Hawaiian;
            cycle.CheckpointReached(GameCheckpoint.VantoRacing);
        }

        var state = CycleRig.DecodeSave(folder.Path, Gameplay);
        // A line break shows that the JSON is written indented; the layout check below ignores
        // white space and would not notice.
        Assert.Contains("\n", state);
        // FriendCompleted and PizzaCompleted are expected to be true although the test assigns
        // neither directly.
        AssertLayout(state,
            ("_newPizzaIds", "[\"Fishy\"]"), ("_actionObstacleIds", "[\"ActionBees\",\"ActionBridge\"]"), ("_friendForComplete", "\"Penguin\""),
            ("FriendCompleted", "true"), ("_checkpoint", "\"VantoRacing\""), ("FocusedPizzaId", "\"Diablo\""), ("FocusedFriendId", "\"Panda\""),
            ("PizzaForUnlock", "\"Fishy\""), ("PizzaCompleted", "true"));
        AssertLayout(CycleRig.DecodeSave(folder.Path, Cycle),
            ("_actions", "{\"FriendSelection\":\"Completed\",\"PizzaSelection\":\"Completed\",\"FoodCollection\":\"Completed\"," +
                         "\"DoughCooking\":\"Completed\",\"StuffHarvesting\":\"Completed\",\"SauceCooking\":\"Completed\"," +
                         "\"PizzaCooking\":\"Completed\",\"ClientHunting\":\"Completed\",\"VantoRacing\":\"Started\",\"PizzaServing\":\"None\"}"),
            ("SelectedFriendId", "\"Tiger\""), ("SelectedPizzaId", "\"Hawaiian\""));
    }

    /// <summary>
    /// Compares the keys in file order first, then the values as compact JSON. Indentation
    /// therefore does not count, but order and type do: a friend stored as a number would not match
    /// "Tiger" in quotes.
    /// </summary>
    private static void AssertLayout(string json, params (string Key, string Value)[] expected)
    {
        var properties = JObject.Parse(json).Properties().ToList();
        Assert.Equal(expected.Select(e => e.Key), properties.Select(p => p.Name));
        Assert.Equal(expected.Select(e => e.Value), properties.Select(p => p.Value.ToString(Newtonsoft.Json.Formatting.None)));
    }

    [Fact]
    public void A_saved_ride_resumes_with_its_friend_pizza_and_steps()
    {
        using var folder = new TempFolder();
        // The helper disposes its own game before returning, so the game started next can know the
        // ride only from the files.
        CycleRig.SaveAtTheRide(folder.Path);
        using var run = new GameRig(nameof(LevelId.MainMenu), folder.Path);
        var cycle = run.Cycle();
        Assert.Equal(GameCheckpoint.VantoRacing, cycle.GameStateController.Checkpoint);
        Assert.Equal([ObstacleId.ActionBees], cycle.GameStateController.ActionObstacleIds);
        Assert.Equal("CCCCCCCCSN", cycle.CurrentCycle.States());
        Assert.Equal((FriendId.Tiger, PizzaId.Hawaiian), (cycle.CurrentCycle.SelectedFriendId, cycle.CurrentCycle.SelectedPizzaId));
    }

    /// <summary>A damaged copy of one file, by name of the damage.</summary>
    private static void Damage(string folder, string file, string damage)
    {
        var path = CycleRig.SavePath(folder, file);
        // Decoded before the switch, so the file must exist and be whole on entry, even for the
        // damage that deletes it.
        var json = CycleRig.DecodeSave(folder, file);
        switch (damage)
        {
            case "missing": File.Delete(path); break;
            case "not base64": File.WriteAllText(path, "this is not base64!"); break;
            // Base64 text from Convert has a length divisible by four, so half of it plus one is
            // odd and can never decode: 400 characters are cut to 201.
            case "cut file": File.WriteAllText(path, File.ReadAllText(path)[..(File.ReadAllText(path).Length / 2 + 1)]); break;
            // The cut text is encoded again, so this damage passes the base64 step and is met only
            // by the JSON parser.
            case "cut json": CycleRig.WriteSave(folder, file, json[..(json.Length / 2)]); break;
            case "empty object": CycleRig.WriteSave(folder, file, "{}"); break;
            case "array": CycleRig.WriteSave(folder, file, "[1, 2]"); break;
            // The first key is _newPizzaIds in the game state and _actions in the cycle, so one
            // damage serves both files.
            case "null field": CycleRig.WriteSave(folder, file, Edit(json, o => o[o.Properties().First().Name] = null)); break;
            // From here on each damage names keys that belong to one file, and the theory pairs it
            // with that file alone.
            case "list as number": CycleRig.WriteSave(folder, file, Edit(json, o => o["_newPizzaIds"] = 3)); break;
            case "unknown name": CycleRig.WriteSave(folder, file, Edit(json, o => o["_checkpoint"] = "Moon")); break;
            // An enum variable can hold any number of its underlying type, so 99 is found out only
            // by a check that it is a member.
            case "number not a member": CycleRig.WriteSave(folder, file, Edit(json, o => o["_friendForComplete"] = 99)); break;
            case "unknown pizza": CycleRig.WriteSave(folder, file, Edit(json, o => o["_newPizzaIds"] = new JArray("Calzone"))); break;
            case "actions as array": CycleRig.WriteSave(folder, file, Edit(json, o => o["_actions"] = new JArray())); break;
            case "state not a member": CycleRig.WriteSave(folder, file, Edit(json, o => o["_actions"]!["DoughCooking"] = 9)); break;
            case "friend not a member": CycleRig.WriteSave(folder, file, Edit(json, o => o["SelectedFriendId"] = 12)); break;
            case "step missing": CycleRig.WriteSave(folder, file, Edit(json, o => ((JObject)o["_actions"]!).Remove("PizzaServing"))); break;
            // Keys and states stay the same and only their order changes. Order matters because a
            // cycle's steps are read by position, as States() does.
            case "steps reordered": CycleRig.WriteSave(folder, file, Edit(json, o => Swap((JObject)o["_actions"]!))); break;
            case "unknown step": CycleRig.WriteSave(folder, file, Edit(json, o => ((JObject)o["_actions"]!).Add("Baking", "None"))); break;
            // A misspelt damage in the theory data fails here instead of testing an undamaged
            // file.
            default: throw new ArgumentException(damage);
        }
    }

    private static string Edit(string json, Action<JObject> edit)
    {
        var o = JObject.Parse(json);
        edit(o);
        return o.ToString();
    }

    /// <summary>
    /// Moves the first step behind the last. It is removed before it is added again because a
    /// JObject refuses two properties of one name.
    /// </summary>
    private static void Swap(JObject actions)
    {
        var first = actions.Properties().First();
        first.Remove();
        actions.Add(first);
    }

    // "fresh": a new game state and a new cycle; "new cycle": the state kept, its checkpoint back to none.
    // Files that cannot be used are moved aside as *.bad; a missing one is no fault.
    [Theory]
    [InlineData(Gameplay, "missing", "fresh", false)]
    [InlineData(Gameplay, "not base64", "fresh", true)]
    [InlineData(Gameplay, "cut file", "fresh", true)]
    [InlineData(Gameplay, "cut json", "fresh", true)]
    [InlineData(Gameplay, "empty object", "fresh", true)]
    [InlineData(Gameplay, "array", "fresh", true)]
    [InlineData(Gameplay, "null field", "fresh", true)]
    [InlineData(Gameplay, "list as number", "fresh", true)]
    [InlineData(Gameplay, "unknown name", "fresh", true)]
    [InlineData(Gameplay, "number not a member", "fresh", true)]
    [InlineData(Gameplay, "unknown pizza", "fresh", true)]
    [InlineData(Cycle, "missing", "new cycle", false)]
    [InlineData(Cycle, "not base64", "new cycle", true)]
    [InlineData(Cycle, "cut file", "new cycle", true)]
    [InlineData(Cycle, "cut json", "new cycle", true)]
    [InlineData(Cycle, "empty object", "new cycle", true)]
    [InlineData(Cycle, "array", "new cycle", true)]
    [InlineData(Cycle, "null field", "new cycle", true)]
    [InlineData(Cycle, "actions as array", "new cycle", true)]
    [InlineData(Cycle, "state not a member", "new cycle", true)]
    [InlineData(Cycle, "friend not a member", "new cycle", true)]
    [InlineData(Cycle, "step missing", "new cycle", true)]
    [InlineData(Cycle, "steps reordered", "new cycle", true)]
    [InlineData(Cycle, "unknown step", "new cycle", true)]
    public void A_damaged_save_starts_fresh_or_with_a_new_cycle_never_a_ride_without_its_cycle(string file, string damage, string outcome, bool movedAside)
    {
        using var folder = new TempFolder();
        CycleRig.SaveAtTheRide(folder.Path);
        Damage(folder.Path, file, damage);

        using var run = new GameRig(nameof(LevelId.MainMenu), folder.Path);
        var cycle = run.Cycle();

        Assert.Equal(GameCheckpoint.None, cycle.GameStateController.Checkpoint);
        // The obstacle tells the two outcomes apart: SaveAtTheRide stored ActionBees in the game
        // state, so it survives only where that file was kept.
        Assert.Equal(outcome == "fresh" ? [] : [ObstacleId.ActionBees], cycle.GameStateController.ActionObstacleIds);
        Assert.Equal("NNNNNNNNNN", cycle.CurrentCycle.States());
        // Wolfes and Margarita are the choices of a fresh cycle; the saved ride had Tiger and
        // Hawaiian, so nothing of it may leak through.
        Assert.Equal((FriendId.Wolfes, PizzaId.Margarita), (cycle.CurrentCycle.SelectedFriendId, cycle.CurrentCycle.SelectedPizzaId));
        Assert.Equal(movedAside, File.Exists(CycleRig.SavePath(folder.Path, file) + ".bad"));
    }

    [Fact]
    public void Reading_the_state_puts_the_saved_completed_pizza_back_into_the_preferences()
    {
        using var folder = new TempFolder();
        using (var run = new GameRig(nameof(LevelId.MainMenu), folder.Path))
        {
            run.Cycle().GameStateController.PizzaCompleted = true;
            run.Cycle().CheckpointReached(GameCheckpoint.VantoRacing);
            // The flag is cleared after the save, so the 1 and the true expected of the second
            // game can come only from the save file.
            run.Cycle().GameStateController.PizzaCompleted = false;
        }
        using var again = new GameRig(nameof(LevelId.MainMenu), folder.Path);
        Assert.Equal(1, again.Prefs().GetInt(GameStateController.CompletedPizzaPrefsKey));
        Assert.True(again.Cycle().GameStateController.PizzaCompleted);
    }
}
