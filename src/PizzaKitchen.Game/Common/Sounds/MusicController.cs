using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>Music with per-scene playlists.</summary>
public class MusicController : Component;
