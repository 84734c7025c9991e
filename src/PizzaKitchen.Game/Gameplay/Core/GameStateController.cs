using Newtonsoft.Json;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Delivery;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// Progress that outlives a cycle, saved as "Saves/Gameplay". The focus and unlock values live in
/// the preferences store only (every access goes there); the file carries a copy of them after the
/// record's own fields, and of that copy only "PizzaCompleted" is put back when the file is read
/// (through <see cref="AttachPreferences"/>, once the record has been judged usable).
/// </summary>
public sealed class GameStateController
{
    public const string FocusedFriendPrefsKey = "Gameplay.FocusedFriend";
    public const string FocusedPizzaPrefsKey = "Gameplay.FocusedPizza";
    public const string PizzaForUnlockPrefsKey = "Gameplay.PizzaForUnlock";
    public const string CompletedPizzaPrefsKey = "Gameplay.CompletedPizza";

    private PreferencesStore? _prefs;
    private bool? _readPizzaCompleted;

    [JsonProperty(Order = 1, Required = Required.Always)] private List<PizzaId> _newPizzaIds = new();
    [JsonProperty(Order = 2, Required = Required.Always)] private List<ObstacleId> _actionObstacleIds = new();
    [JsonProperty(Order = 3, Required = Required.Always)] private FriendId _friendForComplete;
    [JsonProperty(Order = 4, Required = Required.Always)] public bool FriendCompleted;
    [JsonProperty(Order = 5, Required = Required.Always)] private GameCheckpoint _checkpoint;

    public GameStateController(PreferencesStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        _prefs = prefs;
    }

    [JsonConstructor]
    private GameStateController() { }

    /// <summary>The pizza unlocked last and not yet played (at most one).</summary>
    [JsonIgnore] public IReadOnlyList<PizzaId> GetNewPizzaIds => _newPizzaIds;

    /// <summary>The action obstacles already used on rides; the ride reads and appends to this very list.</summary>
    [JsonIgnore] public List<ObstacleId> ActionObstacleIds => _actionObstacleIds;

    [JsonIgnore] public FriendId FriendForComplete => _friendForComplete;

    [JsonIgnore] public GameCheckpoint Checkpoint => _checkpoint;

    // Written to the file as they stand in the preferences; not read back (they have no setter).
    [JsonProperty(Order = 6)] public PizzaId FocusedPizzaId => (PizzaId)Prefs.GetInt(FocusedPizzaPrefsKey);
    [JsonProperty(Order = 7)] public FriendId FocusedFriendId => (FriendId)Prefs.GetInt(FocusedFriendPrefsKey);
    [JsonProperty(Order = 8)] public PizzaId PizzaForUnlock => (PizzaId)Prefs.GetInt(PizzaForUnlockPrefsKey);

    [JsonProperty(Order = 9)]
    public bool PizzaCompleted
    {
        get => Prefs.GetInt(CompletedPizzaPrefsKey) == 1;
        set
        {
            // While a file is read the record has no store yet: keep the value for AttachPreferences.
            if (_prefs == null) _readPizzaCompleted = value;
            else _prefs.SetInt(CompletedPizzaPrefsKey, value ? 1 : 0);
        }
    }

    private PreferencesStore Prefs => _prefs ?? throw new InvalidOperationException("The game state has no preferences store yet.");

    /// <summary>Gives a record read from the file its store and puts the read "PizzaCompleted" back into it.</summary>
    public void AttachPreferences(PreferencesStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        _prefs = prefs;
        if (_readPizzaCompleted is { } completed) PizzaCompleted = completed;
        _readPizzaCompleted = null;
    }

    /// <summary>Whether every value read from a file names a member of its enumeration.</summary>
    public bool HasOnlyMembers() =>
        _newPizzaIds.All(Enum.IsDefined) && _actionObstacleIds.All(Enum.IsDefined) &&
        Enum.IsDefined(_friendForComplete) && Enum.IsDefined(_checkpoint);

    /// <summary>The pizza is being played: it is no longer new.</summary>
    public void PlayWithThisPizzaId(PizzaId pizzaId) => _newPizzaIds.Remove(pizzaId);

    /// <summary>Marks the one new pizza and whether the pizza page plays its unlock animation for it.</summary>
    public void AddNewPizzaId(PizzaId pizzaId, bool pizzaCompleted)
    {
        _newPizzaIds.Clear();
        Prefs.SetInt(PizzaForUnlockPrefsKey, (int)pizzaId);
        PizzaCompleted = pizzaCompleted;
        _newPizzaIds.Add(pizzaId);
    }

    public void SaveLastFriend(FriendId friendId)
    {
        _friendForComplete = friendId;
        FriendCompleted = true;
    }

    public void CheckpointReached(GameCheckpoint checkpoint) => _checkpoint = checkpoint;

    public void SaveCheckedFriend(FriendId friendId) => Prefs.SetInt(FocusedFriendPrefsKey, (int)friendId);

    public void SaveChechedPizza(PizzaId pizzaId) => Prefs.SetInt(FocusedPizzaPrefsKey, (int)pizzaId);
}
