using System.Numerics;
using System.Text;

namespace PizzaKitchen.Engine.Input;

/// <summary>
/// Polled touch, pointer and key state for the current tick. Hosts (and tests) feed raw events at
/// any time; <see cref="BeginTick"/> applies them at the start of each tick, so every reader in a
/// tick sees the same state.
/// <para>
/// Each press shows as Began (or key-down) for exactly one tick and each release as Ended (or
/// key-up) for exactly one tick. When a press and its release arrive within one tick, the release
/// waits for the next tick, so a quick click is never lost. A finger keeps its press position in
/// its Began tick; moves that came with the press show in the next tick.
/// </para>
/// Feeding is thread-safe; reading is for the main thread.
/// </summary>
public sealed class InputSystem
{
    /// <summary>A press this soon after the last release of the same finger, this close to it, counts as a repeated tap.</summary>
    public const float MultiTapSeconds = 0.3f;
    public const float MultiTapPixels = 40f;

    private static readonly int KeySlots = Enum.GetValues<Key>().Max(k => (int)k) + 1;

    private readonly World _world;
    private readonly object _gate = new();

    // Fed from any thread, guarded by _gate.
    private readonly List<PointerEvent> _fedPointer = new();
    private readonly List<KeyEvent> _fedKeys = new();
    private readonly StringBuilder _fedText = new();

    // Main-thread state.
    private readonly List<PointerEvent> _pointerWork = new();
    private readonly List<PointerEvent> _pointerCarry = new();
    private readonly List<KeyEvent> _keyWork = new();
    private readonly List<KeyEvent> _keyCarry = new();
    private readonly List<Finger> _fingers = new();
    private readonly List<int> _lockedFingers = new();
    private readonly Dictionary<int, LastRelease> _lastReleases = new();
    private readonly bool[] _held = new bool[KeySlots];
    private readonly bool[] _pressed = new bool[KeySlots];
    private readonly bool[] _released = new bool[KeySlots];
    private readonly bool[] _keyLocked = new bool[KeySlots];
    private Vector2 _pointerPosition;
    private bool _anyKeyDown;
    private int _claimedCount;
    private float _fedWheel;

    internal InputSystem(World world) => _world = world;

    /// <summary>When off, touches and the pointer read as none (the state is still tracked); keys still read.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Fingers on the screen the game may read: none while touch input is off, and never one the GUI took.</summary>
    public int TouchCount => Enabled ? _fingers.Count - _claimedCount : 0;

    /// <summary>The i-th finger on the screen the game may read, in the order they went down.</summary>
    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {TouchCount} touches.");
        for (int i = 0; i < _fingers.Count; i++)
        {
            if (_fingers[i].Claimed) continue;
            if (index-- == 0) return _fingers[i].ToTouch();
        }
        throw new InvalidOperationException("Touch count and fingers disagree.");
    }

    /// <summary>Notches the mouse wheel turned this tick; positive away from the user (scrolls up).</summary>
    public float MouseWheel { get; private set; }

    /// <summary>Every finger, the GUI's included, whether touch input is on or off: for the GUI.</summary>
    internal int RawTouchCount => _fingers.Count;

    internal Touch GetRawTouch(int index) => _fingers[index].ToTouch();

    internal bool TryGetRawFinger(int fingerId, out Touch touch)
    {
        int i = IndexOf(fingerId);
        touch = i >= 0 ? _fingers[i].ToTouch() : default;
        return i >= 0;
    }

    /// <summary>Hides a finger from every reader but the GUI until it leaves the screen.</summary>
    internal void Claim(int fingerId)
    {
        int i = IndexOf(fingerId);
        if (i < 0 || _fingers[i].Claimed) return;
        var f = _fingers[i];
        f.Claimed = true;
        _fingers[i] = f;
        _claimedCount++;
    }

    /// <summary>The touch of a finger by id, if that finger is on the screen (or just left it) this tick.</summary>
    public bool TryGetFinger(int fingerId, out Touch touch)
    {
        int i = Enabled ? IndexOf(fingerId) : -1;
        if (i >= 0 && _fingers[i].Claimed) i = -1;
        touch = i >= 0 ? _fingers[i].ToTouch() : default;
        return i >= 0;
    }

    /// <summary>
    /// The touch of a finger by id whether touch input is on or off: for the one modal that must stay
    /// answerable while it blocks touches for everything else.
    /// </summary>
    public bool TryGetUnblockedFinger(int fingerId, out Touch touch)
    {
        int i = IndexOf(fingerId);
        if (i >= 0 && _fingers[i].Claimed) i = -1;
        touch = i >= 0 ? _fingers[i].ToTouch() : default;
        return i >= 0;
    }

    /// <summary>True in the tick the finger (0 = the mouse's left button) went down.</summary>
    public bool GetPointerDown(int fingerId) => TryGetFinger(fingerId, out var t) && t.Phase == TouchPhase.Began;

    /// <summary>True while the finger is down, its Began tick included, its Ended tick not.</summary>
    public bool GetPointer(int fingerId) => TryGetFinger(fingerId, out var t) && t.IsDown;

    /// <summary>True in the tick the finger was lifted (or canceled).</summary>
    public bool GetPointerUp(int fingerId) => TryGetFinger(fingerId, out var t) && !t.IsDown;

    /// <summary>Where finger 0 is, or was last seen (a mouse hovering without a button counts).</summary>
    public Vector2 PointerPosition => _pointerPosition;

    /// <summary>Where the first touch the game may read is, else the pointer: where a one-finger drag is.</summary>
    public Vector2 FirstTouchOrPointer => TouchCount > 0 ? GetTouch(0).Position : _pointerPosition;

    public bool GetKeyDown(Key key) => Slot(key) is var k && k > 0 && _pressed[k];
    public bool GetKey(Key key) => Slot(key) is var k && k > 0 && _held[k];
    public bool GetKeyUp(Key key) => Slot(key) is var k && k > 0 && _released[k];
    public bool AnyKeyDown => _anyKeyDown;

    /// <summary>The system back key went down this tick (Escape on desktop).</summary>
    public bool BackPressed => GetKeyDown(Key.Escape);

    /// <summary>Text typed since the last tick, for text fields. Hosts send a backspace as '\b' and Enter as '\r'.</summary>
    public string InputString { get; private set; } = "";

    public void Feed(PointerEvent e)
    {
        lock (_gate) _fedPointer.Add(e);
    }

    public void Feed(KeyEvent e)
    {
        lock (_gate) _fedKeys.Add(e);
    }

    /// <summary>Mouse wheel notches (positive scrolls up); they add up until the next tick.</summary>
    public void FeedWheel(float notches)
    {
        if (notches == 0f || !float.IsFinite(notches)) return;
        lock (_gate) _fedWheel += notches;
    }

    public void FeedText(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        lock (_gate) _fedText.Append(text);
    }

    /// <summary>
    /// Lets go of everything (the window lost focus, so the releases will never come): cancels every
    /// finger and releases every held key, in the next tick. Main thread only.
    /// </summary>
    public void ReleaseAll()
    {
        lock (_gate)
        {
            foreach (var f in _fingers)
                if (f.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) _fedPointer.Add(PointerEvent.Cancel(f.Position, f.Id));
            for (int k = 1; k < KeySlots; k++)
                if (_held[k]) _fedKeys.Add(KeyEvent.Up((Key)k));
        }
    }

    internal void BeginTick()
    {
        _fingers.RemoveAll(static f => f.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        _claimedCount = 0;
        foreach (var f in _fingers)
            if (f.Claimed) _claimedCount++;
        for (int i = 0; i < _fingers.Count; i++)
        {
            var f = _fingers[i];
            f.TickStart = f.Position;
            f.Phase = TouchPhase.Stationary;
            _fingers[i] = f;
        }
        Array.Clear(_pressed);
        Array.Clear(_released);
        Array.Clear(_keyLocked);
        _lockedFingers.Clear();
        _anyKeyDown = false;

        // Events held back from the last tick go first, in their order.
        _pointerWork.Clear();
        _pointerWork.AddRange(_pointerCarry);
        _pointerCarry.Clear();
        _keyWork.Clear();
        _keyWork.AddRange(_keyCarry);
        _keyCarry.Clear();
        lock (_gate)
        {
            _pointerWork.AddRange(_fedPointer);
            _fedPointer.Clear();
            _keyWork.AddRange(_fedKeys);
            _fedKeys.Clear();
            InputString = _fedText.Length == 0 ? "" : _fedText.ToString();
            MouseWheel = _fedWheel;
            _fedWheel = 0f;
            _fedText.Clear();
        }

        foreach (var e in _pointerWork) ApplyPointer(e);
        foreach (var e in _keyWork) ApplyKey(e);

        for (int i = 0; i < _fingers.Count; i++)
        {
            var f = _fingers[i];
            if (f.Phase != TouchPhase.Began)
            {
                f.Delta = f.Position - f.TickStart;
                if (f.Phase == TouchPhase.Stationary && f.Delta != Vector2.Zero) f.Phase = TouchPhase.Moved;
            }
            _fingers[i] = f;
        }
    }

    private void ApplyPointer(PointerEvent e)
    {
        // A finger that began or ended this tick takes no more events until the next tick.
        if (_lockedFingers.Contains(e.FingerId))
        {
            _pointerCarry.Add(e);
            return;
        }
        int i = IndexOf(e.FingerId);
        if (e.FingerId == 0) _pointerPosition = e.Position;
        if (i < 0)
        {
            if (e.Type == PointerEventType.Down) Press(e);
            return; // moves and releases of a finger that is not down are hover or stale
        }
        var f = _fingers[i];
        f.Position = e.Position;
        if (e.Type is PointerEventType.Up or PointerEventType.Cancel)
        {
            f.Phase = e.Type == PointerEventType.Up ? TouchPhase.Ended : TouchPhase.Canceled;
            _lockedFingers.Add(f.Id);
            _lastReleases[f.Id] = new LastRelease(_world.Time.UnscaledTime, f.Position, f.TapCount);
        }
        // A second down without an up (a lost release) reads as a move.
        _fingers[i] = f;
    }

    private void Press(PointerEvent e)
    {
        int taps = 1;
        if (_lastReleases.TryGetValue(e.FingerId, out var last)
            && _world.Time.UnscaledTime - last.Time <= MultiTapSeconds
            && Vector2.Distance(last.Position, e.Position) <= MultiTapPixels)
            taps = last.TapCount + 1;
        _fingers.Add(new Finger
        {
            Id = e.FingerId,
            Phase = TouchPhase.Began,
            Position = e.Position,
            TickStart = e.Position,
            TapCount = taps,
        });
        _lockedFingers.Add(e.FingerId);
    }

    private void ApplyKey(KeyEvent e)
    {
        int k = Slot(e.Key);
        if (k <= 0) return;
        if (_keyLocked[k])
        {
            _keyCarry.Add(e);
            return;
        }
        if (e.IsDown == _held[k]) return; // auto-repeat, or a release of a key that is not held
        _held[k] = e.IsDown;
        if (e.IsDown) _pressed[k] = _anyKeyDown = true;
        else _released[k] = true;
        _keyLocked[k] = true;
    }

    private int IndexOf(int fingerId)
    {
        for (int i = 0; i < _fingers.Count; i++)
            if (_fingers[i].Id == fingerId) return i;
        return -1;
    }

    private static int Slot(Key key) => (uint)key < (uint)KeySlots ? (int)key : -1;

    private struct Finger
    {
        public int Id;
        public TouchPhase Phase;
        public Vector2 Position;
        public Vector2 TickStart;
        public Vector2 Delta;
        public int TapCount;
        public bool Claimed;

        public readonly Touch ToTouch() => new(Id, Phase, Position, Delta, TapCount);
    }

    private readonly record struct LastRelease(float Time, Vector2 Position, int TapCount);
}
