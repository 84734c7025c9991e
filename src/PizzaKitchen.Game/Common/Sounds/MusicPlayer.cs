using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>A scene's music: hands its playlist and first track to the music controller when it first runs.</summary>
public class MusicPlayer : Component
{
    [Inject] private MusicController _musicController = null!;
    private List<string> _playList = new();
    private string _track = "";

    public IReadOnlyList<string> PlayList => _playList;
    public string Track => _track;

    /// <summary>Scene data: set by the scene's builder before the first tick.</summary>
    public MusicPlayer Setup(IEnumerable<string> playList, string track = "")
    {
        _playList = playList.ToList();
        _track = track ?? "";
        return this;
    }

    public MusicPlayer Setup(ScenePlaylist playlist) => Setup(playlist.PlayList, playlist.FirstTrack);

    /// <summary>Adds a player with the scene's playlist of <see cref="MusicPlaylists"/>.</summary>
    public static MusicPlayer AddTo(GameObject go, LevelId level) =>
        go.AddComponent<MusicPlayer>().Setup(MusicPlaylists.For(level));

    protected override void Start() => _musicController.UpdatePlayList(_playList, _track);
}

/// <summary>A scene's playlist and the track it starts with ("" lets the music that plays go on when listed).</summary>
public sealed record ScenePlaylist(string FirstTrack, IReadOnlyList<string> PlayList);

/// <summary>The music of each scene: the menu starts its own track; every level plays its own.</summary>
public static class MusicPlaylists
{
    public static string TrackOf(LevelId level) => "m_bg_" + level;

    /// <summary>Scenes without music (the logo) get an empty playlist.</summary>
    public static ScenePlaylist For(LevelId level) => level switch
    {
        LevelId.Logo => new ScenePlaylist("", []),
        LevelId.MainMenu => new ScenePlaylist(MusicController.MainMenuTrack, [MusicController.MainMenuTrack]),
        _ => new ScenePlaylist("", [TrackOf(level)]),
    };
}
