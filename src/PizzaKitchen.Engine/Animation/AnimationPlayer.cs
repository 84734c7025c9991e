using System.Numerics;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the named parts below its object, standing in for
/// an animator on a rigged model. Each tick (its Update, scaled time times <see cref="Speed"/>):
/// per layer in order, take the first transition whose conditions hold (any-state ones first), then
/// advance the state's time, raising clip events passed and taking end transitions at the clip's
/// end; then put the parts back to rest and let every layer add its pose. A state that follows a
/// parameter stands at that parameter's share of its clip instead of advancing. A disabled player,
/// or one at speed 0, holds its pose.
/// </summary>
public sealed class AnimationPlayer : Component
{
    private readonly Dictionary<string, (AnimatorParameterType Type, float Value)> _parameters = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private LayerRun[] _layers = [];
    private PartBinding[] _parts = [];
    // For each state, the part of each of its clip's tracks (null for a missing part), found once at binding.
    private readonly Dictionary<AnimatorState, PartBinding?[]> _trackParts = new();
    private AnimatorController? _controller;
    private readonly Dictionary<string, Skin> _skins = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DressedPart> _dressed = new(StringComparer.Ordinal);
    private Skin? _skin;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            RestorePose();
            _controller = value;
            if (IsAttached) Bind();
        }
    }

    /// <summary>Multiplies the time the states play; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A clip event passed: its name.</summary>
    public event Action<string>? OnClipEvent;
    /// <summary>A layer entered a state: the layer's index and the state's name.</summary>
    public event Action<int, string>? OnStateEnter;

    public int LayerCount => _layers.Length;

    public int GetLayerIndex(string layerName) => Array.FindIndex(_layers, l => l.Layer.Name == layerName);

    public AnimatorStateInfo GetCurrentState(int layerIndex = 0)
    {
        if ((uint)layerIndex >= (uint)_layers.Length) return default;
        var run = _layers[layerIndex];
        return new AnimatorStateInfo(run.State?.Name ?? "", run.Time, run.State?.Clip.Length ?? 0f, run.State?.Clip.Loop ?? false);
    }

    public string CurrentStateName(int layerIndex = 0) => GetCurrentState(layerIndex).Name;

    // --- Parameters -------------------------------------------------------------------------

    public bool HasParameter(string name) => _parameters.ContainsKey(name);
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public bool GetBool(string name) => Get(name) != 0f;
    public float GetFloat(string name) => Get(name);
    /// <summary>Whether a trigger is set and not yet used by a transition.</summary>
    public bool IsTriggerSet(string name) => Get(name) != 0f;

    private void Set(string name, AnimatorParameterType type, float value)
    {
        if (!_parameters.TryGetValue(name, out var p)) { WarnOnce(name, $"has no parameter '{name}'"); return; }
        if (p.Type != type) { WarnOnce(name, $"parameter '{name}' is a {p.Type}, not a {type}"); return; }
        _parameters[name] = (p.Type, value);
    }

    private float Get(string name) => _parameters.TryGetValue(name, out var p) ? p.Value : 0f;

    // --- Skins ------------------------------------------------------------------------------

    /// <summary>The model's skins by name: what a skin composer combines.</summary>
    public IReadOnlyDictionary<string, Skin> Skins => _skins;

    /// <summary>The skin the model wears; null shows every part as it was set up.</summary>
    public Skin? Skin => _skin;

    public void AddSkin(Skin skin) => _skins[skin.Name] = skin;

    public Skin? FindSkin(string name) => _skins.GetValueOrDefault(name);

    /// <summary>Puts the skin on: its parts show its attachments, the others go back to their setup pose.</summary>
    public void SetSkin(Skin? skin)
    {
        _skin = skin;
        SetSlotsToSetupPose();
    }

    /// <summary>
    /// Every part a skin ever dressed goes back to the sprite and visibility it was set up with, then
    /// the current skin's attachments go on; a part the model lacks is warned about once.
    /// </summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var part in _dressed.Values) part.Restore();
        if (_skin == null) return;
        foreach (var (path, sprite) in _skin.Attachments)
        {
            if (!_dressed.TryGetValue(path, out var part))
            {
                var renderer = (path.Length == 0 ? Transform : Transform.Find(path))?.GameObject.GetComponent<SpriteRenderer>();
                if (renderer == null) { WarnOnce("skin:" + path, $"skin {_skin.Name} dresses '{path}', which is no sprite part"); continue; }
                _dressed[path] = part = new DressedPart(renderer);
            }
            part.Show(sprite == null ? null : World.Rendering.LoadSprite(sprite));
        }
    }

    /// <summary>A part a skin dresses, with the look it was set up with.</summary>
    private sealed class DressedPart(SpriteRenderer renderer)
    {
        private readonly Sprite? _setupSprite = renderer.Sprite;
        private readonly bool _setupVisible = renderer.Visible;

        public void Restore()
        {
            renderer.Sprite = _setupSprite;
            renderer.Visible = _setupVisible;
        }

        public void Show(Sprite? sprite)
        {
            renderer.Visible = sprite != null;
            if (sprite != null) renderer.Sprite = sprite;
        }
    }

    /// <summary>Back to the rest pose, the default states and the declared parameter values.</summary>
    public void Rebind()
    {
        RestorePose();
        Bind();
    }

    protected override void Awake()
    {
        if (_controller != null && _layers.Length == 0) Bind();
    }

    /// <summary>Advances every layer by the tick's scaled time times the speed, then poses the parts.</summary>
    protected override void Update()
    {
        if (_controller == null) return;
        float dt = Time.DeltaTime * Speed;
        if (dt <= 0f) return;
        for (int i = 0; i < _layers.Length; i++) StepLayer(i, dt);
        ApplyPose();
    }

    // --- Stepping ---------------------------------------------------------------------------

    private void StepLayer(int index, float dt)
    {
        var run = _layers[index];
        if (run.State == null) return;
        var taken = FirstReady(run, atEnd: false);
        if (taken != null) Enter(index, taken, 0f);

        var state = run.State!;
        if (state.TimeParameter != null)
        {
            run.Time = FollowedTime(state);
            return;
        }
        var clip = state.Clip;
        float step = dt * state.Speed;
        if (clip.Length <= 0f)
        {
            run.Time += step;
            RaiseEvents(clip, 0f, 0f, ref run.FreshEvents);
            if (FirstReady(run, atEnd: true) is { } end) Enter(index, end, 0f);
            return;
        }

        float from = LocalTime(clip, run.Time);
        if (from + step < clip.Length - GameTime.Epsilon)
        {
            RaiseEvents(clip, from, from + step, ref run.FreshEvents);
            run.Time += step;
            return;
        }

        // The clip reaches its end in this tick (a finished clip that holds its last pose does every tick).
        RaiseEvents(clip, from, clip.Length, ref run.FreshEvents);
        if (FirstReady(run, atEnd: true) is { } exit)
        {
            Enter(index, exit, 0f);
            return;
        }
        if (!clip.Loop)
        {
            run.Time = clip.Length;
            return;
        }
        // Another play begins; the time keeps growing, so the normalized time counts the plays.
        run.Time += step;
        run.FreshEvents = true;
        RaiseEvents(clip, 0f, from + step - clip.Length, ref run.FreshEvents);
    }

    private static float LocalTime(AnimationClip clip, float time) =>
        !clip.Loop ? Math.Min(time, clip.Length) : time - clip.Length * MathF.Floor(time / clip.Length);

    /// <summary>Where a state that follows a parameter stands in its clip: the parameter's share of it.</summary>
    private float FollowedTime(AnimatorState state) => Math.Clamp(Get(state.TimeParameter!), 0f, 1f) * state.Clip.Length;

    /// <summary>The time of the layer's clip its pose is taken at.</summary>
    private static float PoseTime(LayerRun run) =>
        run.State!.TimeParameter != null ? run.Time : LocalTime(run.State.Clip, run.Time);

    private void RaiseEvents(AnimationClip clip, float from, float to, ref bool fresh)
    {
        bool includeFrom = fresh;
        fresh = false;
        if (OnClipEvent == null) return;
        foreach (var e in clip.Events)
        {
            bool after = includeFrom ? e.Time >= from - GameTime.Epsilon : e.Time > from + GameTime.Epsilon;
            if (after && e.Time <= to + GameTime.Epsilon) OnClipEvent(e.Name);
        }
    }

    private AnimatorTransition? FirstReady(LayerRun run, bool atEnd)
    {
        if (!atEnd)
            foreach (var t in run.Layer.AnyStateTransitions)
                if (!t.HasExitTime && t.Target != run.State!.Name && Holds(t)) return Use(t);
        foreach (var t in run.State!.Transitions)
            if (t.HasExitTime == atEnd && Holds(t)) return Use(t);
        return null;
    }

    private bool Holds(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
        {
            float v = Get(c.Parameter);
            bool ok = c.Mode switch
            {
                ConditionMode.If => v != 0f,
                ConditionMode.IfNot => v == 0f,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private AnimatorTransition Use(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
            if (_parameters.TryGetValue(c.Parameter, out var p) && p.Type == AnimatorParameterType.Trigger)
                _parameters[c.Parameter] = (p.Type, 0f);
        return t;
    }

    private void Enter(int index, AnimatorTransition via, float time)
    {
        var run = _layers[index];
        var target = run.Layer.Find(via.Target);
        if (target == null) { WarnOnce(via.Target, $"layer {run.Layer.Name} has no state '{via.Target}'"); return; }
        run.State = target;
        run.Time = target.TimeParameter != null ? FollowedTime(target) : time;
        run.FreshEvents = true;
        OnStateEnter?.Invoke(index, target.Name);
    }

    // --- Binding and posing -----------------------------------------------------------------

    private void Bind()
    {
        _parameters.Clear();
        _trackParts.Clear();
        _layers = [];
        _parts = [];
        if (_controller == null) return;
        foreach (var p in _controller.Parameters) _parameters[p.Name] = (p.Type, p.DefaultValue);

        var parts = new Dictionary<string, PartBinding>(StringComparer.Ordinal);
        var layers = new List<LayerRun>();
        foreach (var layer in _controller.Layers)
        {
            foreach (var state in layer.States)
            foreach (var track in state.Clip.Tracks)
            {
                if (parts.TryGetValue(track.Path, out var known)) { known.Animate(track.Property); continue; }
                var part = track.Path.Length == 0 ? Transform : Transform.Find(track.Path);
                if (part == null) { WarnOnce(track.Path, $"has no part '{track.Path}'"); continue; }
                var binding = new PartBinding(track.Path, part);
                binding.Animate(track.Property);
                parts[track.Path] = binding;
            }
            foreach (var state in layer.States)
                if (state.TimeParameter is { } followed && (!_parameters.TryGetValue(followed, out var p) || p.Type != AnimatorParameterType.Float))
                    WarnOnce(followed, $"state {state.Name} follows '{followed}', which is not a float parameter");
            var first = layer.DefaultState is { } d ? layer.Find(d) : null;
            var run = new LayerRun(layer) { State = first, FreshEvents = true };
            if (first?.TimeParameter != null) run.Time = FollowedTime(first);
            layers.Add(run);
        }
        _parts = parts.Values.ToArray();
        foreach (var part in _parts) part.CaptureRest();
        foreach (var layer in _controller.Layers)
        foreach (var state in layer.States)
            _trackParts[state] = state.Clip.Tracks.Select(t => parts.GetValueOrDefault(t.Path)).ToArray();
        _layers = layers.ToArray();
        ApplyPose();
    }

    private void RestorePose()
    {
        foreach (var part in _parts) part.ResetPose();
        foreach (var part in _parts) part.Write(World.Rendering);
    }

    private void ApplyPose()
    {
        foreach (var part in _parts) part.ResetPose();
        foreach (var run in _layers)
        {
            if (run.State == null) continue;
            var clip = run.State.Clip;
            float time = PoseTime(run);
            var parts = _trackParts[run.State];
            for (int i = 0; i < parts.Length; i++) parts[i]?.Add(clip.Tracks[i], time, run.Layer.Weight);
        }
        foreach (var part in _parts) part.Write(World.Rendering);
    }

    private void WarnOnce(string what, string message)
    {
        if (_warned.Add(what)) World.Log.Warning($"Animation player on {GameObject.Name} ({_controller?.Name}): {message}.");
    }

    private sealed class LayerRun(AnimatorLayer layer)
    {
        public readonly AnimatorLayer Layer = layer;
        public AnimatorState? State;
        public float Time;
        public bool FreshEvents;
    }

    /// <summary>A part's rest values and the pose the layers build on it this tick.</summary>
    private sealed class PartBinding(string path, Transform transform)
    {
        public readonly string Path = path;
        public readonly Transform Transform = transform;
        private int _animates;
        private readonly Renderer? _renderer = transform.GameObject.GetComponent<Renderer>();
        private Vector3 _restPosition, _restEuler, _restScale;
        private float _restAlpha = 1f;
        private Sprite? _restSprite;
        private Vector2 _offset;
        private float _rotation, _scale = 1f, _scaleX = 1f, _scaleY = 1f, _alpha = 1f;
        private string? _sprite;

        public void Animate(AnimatedProperty property) => _animates |= 1 << (int)property;

        private bool Animates(AnimatedProperty property) => (_animates & (1 << (int)property)) != 0;

        public void CaptureRest()
        {
            _restPosition = Transform.LocalPosition;
            _restEuler = Transform.LocalEulerAngles;
            _restScale = Transform.LocalScale;
            _restAlpha = _renderer?.Color.A ?? 1f;
            _restSprite = (_renderer as SpriteRenderer)?.Sprite;
        }

        public void ResetPose()
        {
            _offset = Vector2.Zero;
            _rotation = 0f;
            _scale = _scaleX = _scaleY = _alpha = 1f;
            _sprite = null;
        }

        public void Add(AnimationTrack track, float time, float weight)
        {
            if (track.IsSprite)
            {
                if (weight > 0f) _sprite = track.SampleSprite(time);
                return;
            }
            float v = track.Sample(time);
            float offset = v * weight;
            float factor = 1f + (v - 1f) * weight;
            switch (track.Property)
            {
                case AnimatedProperty.PositionX: _offset.X += offset; break;
                case AnimatedProperty.PositionY: _offset.Y += offset; break;
                case AnimatedProperty.Rotation: _rotation += offset; break;
                case AnimatedProperty.Scale: _scale *= factor; break;
                case AnimatedProperty.ScaleX: _scaleX *= factor; break;
                case AnimatedProperty.ScaleY: _scaleY *= factor; break;
                case AnimatedProperty.Alpha: _alpha *= factor; break;
            }
        }

        public void Write(RenderSystem rendering)
        {
            if (Animates(AnimatedProperty.PositionX) || Animates(AnimatedProperty.PositionY))
                Transform.LocalPosition = _restPosition + new Vector3(_offset, 0f);
            if (Animates(AnimatedProperty.Rotation))
                Transform.LocalEulerAngles = _restEuler + new Vector3(0f, 0f, _rotation);
            if (Animates(AnimatedProperty.Scale) || Animates(AnimatedProperty.ScaleX) || Animates(AnimatedProperty.ScaleY))
                Transform.LocalScale = new Vector3(_restScale.X * _scale * _scaleX, _restScale.Y * _scale * _scaleY, _restScale.Z);
            if (_renderer != null && Animates(AnimatedProperty.Alpha))
                _renderer.Color = _renderer.Color.WithAlpha(Math.Clamp(_restAlpha * _alpha, 0f, 1f));
            if (_renderer is SpriteRenderer sprite && Animates(AnimatedProperty.Sprite))
                sprite.Sprite = _sprite == null ? _restSprite : rendering.LoadSprite(_sprite);
        }
    }
}
