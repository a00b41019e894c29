namespace PortalSiege.Engine;

/// <summary>
/// Reveals the <see cref="Label"/> on its object a character at a time (markup is never cut). With
/// <see cref="playOnShow"/> it starts over on every show.
/// </summary>
public sealed class Typewriter : Component
{
    public float charactersPerSecond = 30f;
    public bool playOnShow = true;
    public bool unscaled;
    public Action? onFinished;

    public bool isPlaying { get; private set; }

    private Label? label;
    private float shown;

    public override void Awake() => label = gameObject.GetComponent<Label>();

    public override void OnEnable()
    {
        if (playOnShow) Play();
    }

    /// <summary>Starts revealing from nothing, with new text when given.</summary>
    public void Play(string? text = null)
    {
        label ??= gameObject.GetComponent<Label>();
        if (label == null) return;
        if (text != null) label.text = text;
        shown = 0f;
        label.visibleCharacters = 0;
        isPlaying = true;
    }

    /// <summary>Shows the whole text at once.</summary>
    public void Finish()
    {
        if (label != null) label.visibleCharacters = -1;
        if (!isPlaying) return;
        isPlaying = false;
        onFinished?.Invoke();
    }

    public override void Update()
    {
        if (!isPlaying || label == null) return;
        shown += (unscaled ? GameTime.unscaledDeltaTime : GameTime.deltaTime) * charactersPerSecond;
        int total = label.PlainText.Length;
        if (shown >= total) { Finish(); return; }
        label.visibleCharacters = (int)shown;
    }
}
