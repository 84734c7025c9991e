using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>
/// Background music as a chain of tracks across scene loads. Each scene hands its playlist and
/// optional first track to <see cref="UpdatePlayList"/>; the controller lets the music go on, fades
/// into another track or restarts with the scene's first track. Tracks are music sounds played once
/// and kept across loads; when one ends by itself the next is picked at random from the playlist.
/// </summary>
public class MusicController : Component
{
    public const string MainMenuTrack = "m_bg_MainMenu";
    public const float ForcedStopFade = 0.2f;
    public const float SameTrackResumeDelay = 0.6f;
    public const float MinResumeDelay = 0.5f;

    [Inject] private SoundManager _sndManager = null!;
    private IReadOnlyList<string> _playList = [];
    private string _previousTrack = "";
    private string _firstTrack = "";
    // Kept per controller (one per run) rather than per class, so parallel test worlds stay apart.
    private bool _mBgMainMenuComplete;
    private DelayedCall? _resumeCall;
    private int _trackToken;
    private bool _starting;
    private readonly HashSet<string> _reportedDeadTracks = new(StringComparer.Ordinal);

    /// <summary>Key of the track started last.</summary>
    public string PreviousTrack => _previousTrack;

    public IReadOnlyList<string> PlayList => _playList;

    public bool IsResumePending => _resumeCall is { IsActive: true };

    /// <summary>The scene's music request.</summary>
    public void UpdatePlayList(IReadOnlyList<string>? newPlayList, string? firstTrack)
    {
        CancelInvokeResume();
        _firstTrack = firstTrack ?? "";
        _playList = newPlayList ?? [];

        if (_previousTrack == _firstTrack)
        {
            StopForced(SameTrackResumeDelay);
            return;
        }
        if (_firstTrack.Length == 0 || (_firstTrack == MainMenuTrack && _mBgMainMenuComplete))
        {
            CheckCurrentTrack();
            return;
        }
        _sndManager.StopSound(SoundKeyType.tag, SoundManager.MusicTag, 0f);
        _mBgMainMenuComplete = true;
        PlayTrack(_firstTrack);
    }

    /// <summary>Fades the music out; for a time over 0.5 s a random track follows after that time.</summary>
    public void StopForced(float time)
    {
        _trackToken++;
        _sndManager.StopSound(SoundKeyType.tag, SoundManager.MusicTag, ForcedStopFade);
        if (time > MinResumeDelay) _resumeCall = Invoke(Resume, time);
    }

    public void Resume() => PlayNextTrack();

    public void CancelInvokeResume()
    {
        _resumeCall?.Cancel();
        _resumeCall = null;
    }

    /// <summary>Plays a random track of the playlist other than the last one (any track when there is no other).</summary>
    public void PlayNextTrack()
    {
        var pick = PickOtherThanPrevious();
        if (pick == null)
        {
            // An empty playlist (a scene without music) is silence, not a track that fails.
            _previousTrack = "";
            return;
        }
        PlayTrack(pick);
    }

    /// <summary>
    /// The track playing goes on when the new playlist lists it; otherwise the music stops and the
    /// next track starts. Music that is not playing at all (faded out, or a chain that ended) is
    /// started again, so a scene never stays silent because the last track's name is listed.
    /// </summary>
    private void CheckCurrentTrack()
    {
        if (_playList.Contains(_previousTrack) && IsTrackPlaying()) return;
        _trackToken++;
        _sndManager.StopSoundGroup(SoundGroup.Music);
        PlayNextTrack();
    }

    private bool IsTrackPlaying() =>
        _sndManager.PlayersInUse.Any(p => p.SoundKey == _previousTrack && p.SoundGroup == SoundGroup.Music && !p.IsStopping);

    private void PlayTrack(string key)
    {
        _previousTrack = key;
        int token = ++_trackToken;
        _starting = true;
        try
        {
            _sndManager.PlaySound(key, SoundGroup.Music, SoundManager.MusicTag, false, true, () => TrackEnded(token, key));
        }
        finally
        {
            _starting = false;
        }
    }

    private void TrackEnded(int token, string key)
    {
        if (token != _trackToken) return;
        if (_starting)
        {
            // The track could not play at all: going on would try the next one in this same call,
            // and with no playable track at all that never ends. The chain stops until the next request.
            if (_reportedDeadTracks.Add(key)) World.Log.Warning($"Music stops: track '{key}' cannot play");
            return;
        }
        PlayNextTrack();
    }

    // Walks the playlist instead of filtering it into a new list: a track ends every half minute or so.
    private string? PickOtherThanPrevious()
    {
        var list = _playList;
        int others = 0;
        for (int i = 0; i < list.Count; i++)
            if (list[i] != _previousTrack) others++;
        if (others == 0) return list.Count == 0 ? null : list[World.Random.Next(list.Count)];
        int nth = World.Random.Next(others);
        for (int i = 0; i < list.Count; i++)
            if (list[i] != _previousTrack && nth-- == 0) return list[i];
        return null;
    }
}
