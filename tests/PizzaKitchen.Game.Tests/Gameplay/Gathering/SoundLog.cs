using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Tests.Gameplay.Gathering;

/// <summary>Writes down each sound as it starts (a player that was silent or played another key the tick before), with the tick.</summary>
public sealed class SoundLog : Component
{
    [Inject] private SoundManager _sounds = null!;
    private readonly Dictionary<SoundItemPoolObject, string> _last = new();
    private readonly Dictionary<SoundItemPoolObject, string> _now = new();

    public List<(int Frame, string Key)> Started { get; } = new();

    /// <summary>The tick a key last started on; -1 when it never did.</summary>
    public int LastStart(string key) => Started.FindLast(s => s.Key == key) is { Key: not null } found ? found.Frame : -1;

    public bool Played(string key) => Started.Any(s => s.Key == key);

    protected override void LateUpdate()
    {
        _now.Clear();
        foreach (var player in _sounds.PlayersInUse)
        {
            _now[player] = player.SoundKey;
            if (!_last.TryGetValue(player, out var key) || key != player.SoundKey) Started.Add((Time.FrameCount, player.SoundKey));
        }
        _last.Clear();
        foreach (var entry in _now) _last[entry.Key] = entry.Value;
    }
}
