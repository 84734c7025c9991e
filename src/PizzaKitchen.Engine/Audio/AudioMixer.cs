namespace PizzaKitchen.Engine.Audio;

/// <summary>
/// Named groups in a tree under "Master". Each group's volume is in decibels and exposed as a
/// parameter (by default the group's name plus "Volume", so "Music" is "MusicVolume"). A source
/// sounds at its own volume times the linear gains of its group and every group above it.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>At or below this the group is silent (gain 0).</summary>
    public const float MinDb = -80f;
    public const float MaxDb = 20f;
    public const string MasterName = "Master";

    private readonly Dictionary<string, AudioMixerGroup> _byParameter = new(StringComparer.Ordinal);
    private readonly List<AudioMixerGroup> _groups = new();

    internal AudioMixer()
    {
        Master = new AudioMixerGroup(this, MasterName, null, MasterName + "Volume", 0f);
        Register(Master);
    }

    public AudioMixerGroup Master { get; }
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>Raised after any group volume changed, so playing sources follow at once.</summary>
    internal event Action? OnVolumesChanged;

    /// <summary>
    /// Adds a group under <paramref name="parent"/> (Master when null). Adding a name that already
    /// sits under the same parent returns that group; a name used elsewhere in the tree is refused.
    /// </summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null, float volumeDb = 0f, string? volumeParameter = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        parent ??= Master;
        if (parent.Mixer != this) throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        var existing = Master.Find(name);
        if (existing != null)
        {
            if (existing.Parent == parent) return existing;
            throw new ArgumentException($"Mixer group '{name}' already exists at '{existing.Path}'.", nameof(name));
        }
        var parameter = volumeParameter ?? name + "Volume";
        if (_byParameter.ContainsKey(parameter))
            throw new ArgumentException($"Mixer parameter '{parameter}' is already used.", nameof(volumeParameter));
        var group = new AudioMixerGroup(this, name, parent, parameter, ClampDb(volumeDb));
        Register(group);
        return group;
    }

    /// <summary>The group of that name anywhere in the tree, or null.</summary>
    public AudioMixerGroup? FindGroup(string name) => Master.Find(name);

    /// <summary>Groups whose path ("Master/Music/Jingles") contains <paramref name="subPath"/> as whole names.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        var wanted = "/" + subPath.Trim('/') + "/";
        return _groups.Where(g => ("/" + g.Path + "/").Contains(wanted, StringComparison.Ordinal)).ToArray();
    }

    /// <summary>Sets an exposed volume in dB (clamped to -80..20); false for an unknown name.</summary>
    public bool SetFloat(string parameterName, float dB)
    {
        if (float.IsNaN(dB) || !_byParameter.TryGetValue(parameterName, out var group)) return false;
        group.VolumeDb = dB;
        return true;
    }

    public bool GetFloat(string parameterName, out float dB)
    {
        if (_byParameter.TryGetValue(parameterName, out var group))
        {
            dB = group.VolumeDb;
            return true;
        }
        dB = 0f;
        return false;
    }

    /// <summary>Returns a parameter to the volume its group was made with.</summary>
    public bool ClearFloat(string parameterName)
    {
        if (!_byParameter.TryGetValue(parameterName, out var group)) return false;
        group.VolumeDb = group.DefaultVolumeDb;
        return true;
    }

    /// <summary>Decibels to a linear gain: 0 dB is 1, -6.02 dB is one half, -80 dB or less is 0.</summary>
    public static float DbToGain(float dB) => dB <= MinDb || float.IsNaN(dB) ? 0f : MathF.Pow(10f, dB / 20f);

    /// <summary>A linear gain to decibels; 0 (or less) is -80 dB.</summary>
    public static float GainToDb(float gain) => gain <= 0f ? MinDb : Math.Clamp(20f * MathF.Log10(gain), MinDb, MaxDb);

    internal static float ClampDb(float dB) => float.IsNaN(dB) ? 0f : Math.Clamp(dB, MinDb, MaxDb);

    internal void RaiseVolumesChanged() => OnVolumesChanged?.Invoke();

    private void Register(AudioMixerGroup group)
    {
        _groups.Add(group);
        _byParameter[group.VolumeParameter] = group;
    }
}

/// <summary>One group of the mixer: where a source's sound goes. See <see cref="AudioMixer"/>.</summary>
public sealed class AudioMixerGroup
{
    private readonly List<AudioMixerGroup> _children = new();
    private float _volumeDb;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, string volumeParameter, float volumeDb)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        VolumeParameter = volumeParameter;
        DefaultVolumeDb = volumeDb;
        _volumeDb = volumeDb;
        parent?._children.Add(this);
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }
    public IReadOnlyList<AudioMixerGroup> Children => _children;
    /// <summary>The exposed parameter name of this group's volume.</summary>
    public string VolumeParameter { get; }
    public float DefaultVolumeDb { get; }

    /// <summary>This group's own volume in dB, clamped to -80..20.</summary>
    public float VolumeDb
    {
        get => _volumeDb;
        set
        {
            var clamped = AudioMixer.ClampDb(value);
            if (clamped == _volumeDb) return;
            _volumeDb = clamped;
            Mixer.RaiseVolumesChanged();
        }
    }

    /// <summary>This group's own linear gain.</summary>
    public float Gain => AudioMixer.DbToGain(_volumeDb);

    /// <summary>The gain a source in this group gets: its own times every parent's.</summary>
    public float EffectiveGain
    {
        get
        {
            float gain = 1f;
            for (var g = this; g != null; g = g.Parent) gain *= g.Gain;
            return gain;
        }
    }

    /// <summary>"Master/Music/Jingles".</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>This group or the first group below it with that name (depth first), or null.</summary>
    public AudioMixerGroup? Find(string name)
    {
        if (string.Equals(Name, name, StringComparison.Ordinal)) return this;
        foreach (var child in _children)
            if (child.Find(name) is { } found) return found;
        return null;
    }

    public override string ToString() => $"AudioMixerGroup({Path}, {_volumeDb:0.##} dB)";
}
