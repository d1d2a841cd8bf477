namespace Engine;

/// <summary>
/// Named animation parameters (bool, int, float and trigger) and a current state with its time. The
/// renderer reads them to pose figures; nothing here moves the object. States may be given a length
/// (and whether they loop) so that the end of a state is known: <see cref="StateEnded"/> is raised once
/// when a state that does not loop reaches its length. A trigger stays set until it is reset or
/// consumed; one linked to a state (<see cref="LinkTrigger"/>) plays that state on the next update and is
/// consumed. Time runs in the update phase, in game time unless <see cref="UseUnscaledTime"/> is set.
/// </summary>
public sealed class Animator : Component
{
    private enum Kind : byte { Bool, Int, Float, Trigger }

    private struct Parameter
    {
        public Kind Kind;
        public float Value;
    }

    private readonly record struct StateInfo(float Length, bool Loop);

    private readonly Dictionary<string, Parameter> parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StateInfo> states = new(StringComparer.Ordinal);
    private readonly List<(string Trigger, string State)> links = new();
    private bool endRaised;

    /// <summary>The state played when the component is enabled (empty: none).</summary>
    public string DefaultState { get; set; } = string.Empty;

    public string CurrentState { get; private set; } = string.Empty;

    /// <summary>Seconds since the current state started.</summary>
    public float StateTime { get; private set; }

    /// <summary>How fast state time runs; 1 is normal speed.</summary>
    public float Speed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Rises with every change of a parameter or the state, so a reader can tell when to look again.</summary>
    public int Version { get; private set; }

    /// <summary>Raised with the state's name when a state that does not loop reaches its length.</summary>
    public event Action<string>? StateEnded;

    /// <summary>
    /// The current state's time as a fraction of its length: 0 to 1 for a state that does not loop (held at
    /// 1 at its end), growing past 1 with each lap of a looping one; 0 for a state without a length.
    /// </summary>
    public float NormalizedTime
    {
        get
        {
            if (!states.TryGetValue(CurrentState, out var info) || info.Length <= 0f) return 0f;
            float t = StateTime / info.Length;
            return info.Loop ? t : MathF.Min(t, 1f);
        }
    }

    /// <summary>True once a state that does not loop has reached its length.</summary>
    public bool IsStateFinished => states.TryGetValue(CurrentState, out var info) && !info.Loop && info.Length > 0f && StateTime >= info.Length;

    // ---- states ------------------------------------------------------------------------------------

    /// <summary>Records a state's length in seconds and whether it loops.</summary>
    public void DefineState(string state, float length, bool loop = false) => states[state] = new StateInfo(MathF.Max(0f, length), loop);

    /// <summary>The recorded length of a state in seconds; 0 when it has none.</summary>
    public float GetStateLength(string state) => states.TryGetValue(state, out var info) ? info.Length : 0f;

    /// <summary>The recorded length of a state in seconds; false (and 0) when the state was never defined.</summary>
    public bool TryGetStateLength(string state, out float length)
    {
        bool known = states.TryGetValue(state, out var info);
        length = info.Length;
        return known;
    }

    /// <summary>Starts a state at the given fraction of its length (seconds from its start when it has none).</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        CurrentState = state;
        float length = GetStateLength(state);
        StateTime = length > 0f ? normalizedTime * length : 0f;
        endRaised = false;
        Version++;
    }

    /// <summary>Makes the trigger play the state at the next update, consuming the trigger.</summary>
    public void LinkTrigger(string trigger, string state) => links.Add((trigger, state));

    // ---- parameters --------------------------------------------------------------------------------

    public void SetBool(string name, bool value) => Set(name, Kind.Bool, value ? 1f : 0f);
    public void SetInteger(string name, int value) => Set(name, Kind.Int, value);
    public void SetFloat(string name, float value) => Set(name, Kind.Float, value);
    public void SetTrigger(string name) => Set(name, Kind.Trigger, 1f);
    public void ResetTrigger(string name) => Set(name, Kind.Trigger, 0f);

    public bool GetBool(string name) => Get(name) != 0f;
    public int GetInteger(string name) => (int)Get(name);
    public float GetFloat(string name) => Get(name);
    public bool IsTriggerSet(string name) => parameters.TryGetValue(name, out var p) && p.Kind == Kind.Trigger && p.Value != 0f;

    /// <summary>True when the trigger was set; it is reset by the call.</summary>
    public bool ConsumeTrigger(string name)
    {
        if (!IsTriggerSet(name)) return false;
        ResetTrigger(name);
        return true;
    }

    public bool HasParameter(string name) => parameters.ContainsKey(name);

    private float Get(string name) => parameters.TryGetValue(name, out var p) ? p.Value : 0f;

    private void Set(string name, Kind kind, float value)
    {
        if (parameters.TryGetValue(name, out var p) && p.Kind == kind && p.Value == value) return;
        parameters[name] = new Parameter { Kind = kind, Value = value };
        Version++;
    }

    // ---- time --------------------------------------------------------------------------------------

    protected override void OnEnable()
    {
        if (DefaultState.Length > 0) Play(DefaultState);
    }

    protected override void Update()
    {
        for (int i = 0; i < links.Count; i++)
            if (ConsumeTrigger(links[i].Trigger)) Play(links[i].State);
        float dt = (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        if (dt <= 0f || CurrentState.Length == 0) return;
        StateTime += dt;
        if (endRaised || !states.TryGetValue(CurrentState, out var info) || info.Loop || info.Length <= 0f || StateTime < info.Length) return;
        StateTime = info.Length;
        endRaised = true;
        StateEnded?.Invoke(CurrentState);
    }
}
