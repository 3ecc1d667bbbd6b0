namespace Tarnwick.Platform.Rendering;

/// <summary>
/// Plays animation clips on the objects below it, one at a time. As players of this kind do, playing the
/// clip that is already playing goes on from where it is; a stopped clip starts from its beginning.
/// </summary>
public sealed class Animation : Component
{
    /// <summary>The default clip, played by <see cref="Play()"/> and when the object becomes active.</summary>
    public AnimationClip? Clip;

    /// <summary>The clips this player knows, by their names.</summary>
    public List<AnimationClip> Clips = new();
    /// <summary>Plays <see cref="Clip"/> when the object becomes active.</summary>
    public bool PlayAutomatically = true;
    /// <summary>Whether the clips run on game time or real time.</summary>
    public AnimatorUpdateMode UpdateMode = AnimatorUpdateMode.Normal;

    [NonSerialized] private Dictionary<string, AnimationClipState>? states;
    [NonSerialized] private AnimationClipState[] playing = Array.Empty<AnimationClipState>();
    [NonSerialized] private int playingCount;

    /// <summary>Some clip is playing.</summary>
    public bool IsPlaying => playingCount > 0;

    /// <summary>The state of a clip by name, or none.</summary>
    public AnimationClipState? this[string name] => States.GetValueOrDefault(name);

    private Dictionary<string, AnimationClipState> States
    {
        get
        {
            if (states != null) return states;
            states = new Dictionary<string, AnimationClipState>(StringComparer.Ordinal);
            if (Clip != null) states[Clip.Name] = new AnimationClipState(Clip.Name, Clip);
            foreach (var c in Clips)
                if (c != null && !states.ContainsKey(c.Name)) states[c.Name] = new AnimationClipState(c.Name, c);
            return states;
        }
    }

    /// <summary>Adds a clip under a name of its own (the clip's name by default).</summary>
    public void AddClip(AnimationClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!Clips.Contains(clip)) Clips.Add(clip);
        var key = name ?? clip.Name;
        Stop(key);
        States[key] = new AnimationClipState(key, clip);
    }

    /// <summary>Plays the default clip.</summary>
    public bool Play()
    {
        if (Clip != null) return Play(Clip.Name);
        Log.LogWarning($"Animation on {GameObject.Path}: no default clip to play");
        return false;
    }

    /// <summary>Plays a clip by name and stops the others. An unknown name is logged and changes nothing.</summary>
    public bool Play(string name)
    {
        var state = this[name];
        if (state == null)
        {
            Log.LogWarning($"Animation on {GameObject.Path}: no clip \"{name}\"");
            return false;
        }
        for (var i = playingCount - 1; i >= 0; i--)
            if (playing[i] != state) StopState(playing[i]);
        if (state.IsPlaying) return true;
        state.Time = 0;
        state.EventsFrom = -1e-6;
        state.Sampler = new ClipSampler(GameObject, state.Clip, Log);
        state.IsPlaying = true;
        AddPlaying(state);
        state.Sampler.Sample(0);
        return true;
    }

    /// <summary>Plays a clip from its beginning, even when it is playing already.</summary>
    public bool PlayFromStart(string name)
    {
        Stop(name);
        return Play(name);
    }

    /// <summary>Stops every playing clip; the objects keep the pose they reached.</summary>
    public void Stop()
    {
        for (var i = playingCount - 1; i >= 0; i--) StopState(playing[i]);
    }

    /// <summary>Stops the clip of that name, when it is known.</summary>
    public void Stop(string name)
    {
        var s = this[name];
        if (s != null) StopState(s);
    }

    /// <inheritdoc/>
    protected internal override void Start()
    {
        if (PlayAutomatically && Clip != null) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        // The first activation plays from Start, once fields are set; later ones replay here.
        if (startedOnce && PlayAutomatically && Clip != null) Play();
        startedOnce = true;
    }

    [NonSerialized] private bool startedOnce;

    /// <inheritdoc/>
    protected internal override void Update()
    {
        var dt = AnimationTime.Delta(Time, UpdateMode);
        if (!(dt > 0)) return;
        // Index from the end: events may stop or start clips.
        for (var i = playingCount - 1; i >= 0; i--)
        {
            if (i >= playingCount) continue;
            Advance(playing[i], dt);
            if (IsDestroyed || !GameObject.IsAlive()) return;
        }
    }

    private void Advance(AnimationClipState s, float dt)
    {
        var sampler = s.Sampler!;
        s.Time += dt * s.Speed;
        var once = s.WrapMode == WrapMode.Once;
        var end = once && (s.Time >= s.Length || s.Time < 0);
        if (end) s.Time = Math.Clamp(s.Time, 0, s.Length);
        sampler.Sample(s.Clip.WrapTime(s.Time, s.WrapMode));
        var from = s.EventsFrom;
        s.EventsFrom = s.Time;
        sampler.FireEvents(from, s.Time, s.WrapMode);
        if (end && s.IsPlaying && s.Sampler == sampler) StopState(s);
    }

    private void StopState(AnimationClipState s)
    {
        s.Time = 0;
        s.Sampler = null;
        if (!s.IsPlaying) return;
        s.IsPlaying = false;
        for (var i = 0; i < playingCount; i++)
        {
            if (playing[i] != s) continue;
            playing[i] = playing[--playingCount];
            playing[playingCount] = null!;
            break;
        }
    }

    private void AddPlaying(AnimationClipState s)
    {
        if (playingCount == playing.Length) Array.Resize(ref playing, Math.Max(4, playing.Length * 2));
        playing[playingCount++] = s;
    }
}
