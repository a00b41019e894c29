namespace PortalSiege.Engine;

/// <summary>
/// A marked-up text parsed once: its plain text and coloured runs. A new base colour (a fade, a tint) only
/// recolours the runs in place, so animating a label's colour or alpha allocates nothing; the markup is read
/// again only when the text itself changes.
/// </summary>
public sealed class MarkupText
{
    // A run's own colour from the markup, or none when it shows the base colour.
    private readonly record struct Span(int start, int length, Color own, bool followsBase);

    private readonly List<Span> spans = new();
    private readonly List<TextRun> runs = new();
    private string? source;
    private Color baseColor;
    private bool hasColor;

    /// <summary>How often the markup was read, for benchmarks and tests.</summary>
    public int ParseCount { get; private set; }

    public string Plain { get; private set; } = "";
    public IReadOnlyList<TextRun> Runs => runs;

    /// <summary>Brings the plain text and runs up to date with <paramref name="marked"/> in <paramref name="color"/>.</summary>
    public void Set(string? marked, Color color)
    {
        marked ??= "";
        bool textChanged = !ReferenceEquals(source, marked) && !string.Equals(source, marked, StringComparison.Ordinal);
        source = marked;
        if (textChanged)
        {
            spans.Clear();
            Plain = Label.ParseMarkupSpans(marked, addSpan ??= AddSpan);
            ParseCount++;
        }
        else if (hasColor && baseColor == color) return;
        baseColor = color;
        hasColor = true;
        runs.Clear();
        foreach (var s in spans)
        {
            var c = s.own;
            if (s.followsBase) c = color;
            else c.a *= color.a;
            runs.Add(new TextRun(s.start, s.length, c));
        }
    }

    private Action<int, int, Color, bool>? addSpan;
    private void AddSpan(int start, int length, Color own, bool followsBase) => spans.Add(new Span(start, length, own, followsBase));
}
