namespace PortalSiege.Engine;

/// <summary>
/// Named states of sprite frames with triggers between them and events on chosen frames. It drives the object's
/// sprite. <see cref="SetTrigger"/> switches at once: the new state's first frame shows and its frame-0 events fire
/// inside the call. A state that does not loop goes to its next state when its last frame has been shown,
/// or holds its last frame. Every show restarts the default state.
/// </summary>
public sealed class Animator : Component
{
    private sealed class State
    {
        public string name = "";
        public string[] frames = Array.Empty<string>();
        public float fps;
        public bool loop;
        public string? next;
        public readonly List<(int frame, string name)> events = new();
    }

    private readonly Dictionary<string, State> states = new();
    private readonly Dictionary<string, string> transitions = new();
    private State? current;
    private ISpriteHolder? holder;
    private float clock;
    private bool holding;

    /// <summary>The state played on every show (the first state added, unless set).</summary>
    public string? defaultState;
    /// <summary>Playback speed; 0 freezes.</summary>
    public float speed = 1f;
    /// <summary>Receives the names of frame events as their frames show.</summary>
    public Action<string>? onEvent;

    public string? currentState => current?.name;
    public int frame { get; private set; }

    /// <summary>Adds a state; <paramref name="next"/> is where a non-looping state goes when it ends.</summary>
    public Animator AddState(string name, string[] frames, float fps, bool loop = true, string? next = null)
    {
        states[name] = new State { name = name, frames = frames, fps = fps, loop = loop, next = next };
        defaultState ??= name;
        return this;
    }

    /// <summary>A trigger that moves to <paramref name="toState"/> from any state.</summary>
    public Animator AddTransition(string trigger, string toState)
    {
        transitions[trigger] = toState;
        return this;
    }

    /// <summary>Fires <paramref name="eventName"/> when <paramref name="frameIndex"/> of <paramref name="state"/> shows.</summary>
    public Animator AddEvent(string state, int frameIndex, string eventName)
    {
        if (states.TryGetValue(state, out var s)) s.events.Add((frameIndex, eventName));
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);
    public bool IsInState(string name) => current != null && current.name == name;

    /// <summary>Follows the trigger's transition, or plays the state of that name; an unknown name is ignored.</summary>
    public void SetTrigger(string trigger)
    {
        if (transitions.TryGetValue(trigger, out var to)) Play(to);
        else if (states.ContainsKey(trigger)) Play(trigger);
    }

    /// <summary>Plays a state from its first frame.</summary>
    public void Play(string state)
    {
        if (!states.TryGetValue(state, out var s)) return;
        current = s;
        clock = 0f;
        holding = false;
        EnterFrame(0);
    }

    public override void Awake() => holder = gameObject.GetComponent<ISpriteHolder>();

    public override void OnEnable()
    {
        if (defaultState != null) Play(defaultState);
    }

    public override void Update()
    {
        var s = current;
        if (s == null || holding || s.fps <= 0f || s.frames.Length == 0) return;
        clock += GameTime.deltaTime * speed;
        float frameTime = 1f / s.fps;
        while (clock >= frameTime && current == s && !holding)
        {
            clock -= frameTime;
            if (frame + 1 < s.frames.Length) EnterFrame(frame + 1);
            else if (s.loop) EnterFrame(0);
            else if (s.next != null && states.ContainsKey(s.next)) { Play(s.next); return; }
            else holding = true;
        }
    }

    private void EnterFrame(int index)
    {
        var s = current!;
        frame = index;
        holder ??= gameObject.GetComponent<ISpriteHolder>();
        if (holder != null && s.frames.Length > 0) holder.sprite = s.frames[Math.Min(index, s.frames.Length - 1)];
        if (onEvent == null) return;
        foreach (var (f, name) in s.events)
            if (f == index) onEvent(name);
    }
}
