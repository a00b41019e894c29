namespace PortalSiege.Engine;

/// <summary>
/// Plays a list of sprite names on the object's sprite (a <see cref="SpriteRenderer"/> or <see cref="UISprite"/>)
/// at a frame rate, in game time. It restarts from the first frame on every show when <see cref="playOnShow"/>.
/// </summary>
public sealed class SpriteAnimation : Component
{
    public string[] frames = Array.Empty<string>();
    public float fps = 10f;
    public bool loop = true;
    public bool playOnShow = true;
    /// <summary>Runs on real time, ignoring the time scale.</summary>
    public bool unscaled;
    /// <summary>Called when a non-looping animation shows its last frame to the end.</summary>
    public Action? onFinished;

    public int frameIndex { get; private set; }
    public bool isPlaying { get; private set; }

    private ISpriteHolder? holder;
    private float clock;

    public override void Awake() => holder = gameObject.GetComponent<ISpriteHolder>();

    public override void OnEnable()
    {
        if (playOnShow) Play();
    }

    /// <summary>Starts from the first frame (optionally with new frames).</summary>
    public void Play(string[]? newFrames = null)
    {
        if (newFrames != null) frames = newFrames;
        frameIndex = 0;
        clock = 0f;
        isPlaying = frames.Length > 0;
        Show();
    }

    public void Stop() => isPlaying = false;

    public override void Update()
    {
        if (!isPlaying || fps <= 0f || frames.Length == 0) return;
        clock += unscaled ? GameTime.unscaledDeltaTime : GameTime.deltaTime;
        float frameTime = 1f / fps;
        while (clock >= frameTime && isPlaying)
        {
            clock -= frameTime;
            if (frameIndex + 1 < frames.Length) frameIndex++;
            else if (loop) frameIndex = 0;
            else { isPlaying = false; onFinished?.Invoke(); }
        }
        Show();
    }

    private void Show()
    {
        holder ??= gameObject.GetComponent<ISpriteHolder>();
        if (holder != null && frames.Length > 0) holder.sprite = frames[Math.Min(frameIndex, frames.Length - 1)];
    }
}
