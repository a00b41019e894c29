namespace PortalSiege.Engine;

/// <summary>A run of text in one colour: <see cref="length"/> characters of the plain text from <see cref="start"/>.</summary>
public readonly record struct TextRun(int start, int length, Color color);

/// <summary>
/// Text on the canvas. "[RRGGBB]" (or "[RRGGBBAA]") starts a colour and "[-]" returns to the one before; other
/// brackets are shown as they are. With <see cref="localizationKey"/> set, the text follows the current language.
/// </summary>
public sealed class Label : Widget
{
    public string text = "";
    /// <summary>Line height in canvas pixels.</summary>
    public float fontSize = 32f;
    public TextAlign alignment = TextAlign.Center;
    public bool outline;
    public Color outlineColor = Color.Black;
    /// <summary>Wrap lines at the widget's width.</summary>
    public bool wrap;
    /// <summary>How many plain characters show (the typewriter drives it); -1 shows all.</summary>
    public int visibleCharacters = -1;
    /// <summary>When set, the text is the localized text of this key, refreshed when the language changes.</summary>
    public string? localizationKey;

    internal int localizedVersion = -1;
    private readonly MarkupText parsed = new();

    public Label() { size = new System.Numerics.Vector2(300, 50); }

    /// <summary>The text without markup.</summary>
    public string PlainText { get { Parse(); return parsed.Plain; } }

    /// <summary>The coloured runs of <see cref="PlainText"/>, with the label's colour and alpha applied.</summary>
    public IReadOnlyList<TextRun> Runs { get { Parse(); return parsed.Runs; } }

    /// <summary>How often this label's markup was read (a colour or alpha change does not read it again).</summary>
    public int MarkupParseCount => parsed.ParseCount;

    public override void OnEnable() => RefreshLocalized();

    internal void RefreshLocalized()
    {
        if (localizationKey == null || localizedVersion == Localization.Version) return;
        localizedVersion = Localization.Version;
        text = Localization.Get(localizationKey);
    }

    // PERF: the markup is read again only when the text changes; a colour or alpha change recolours the runs.
    private void Parse() => parsed.Set(text, color);

    /// <summary>Splits marked-up text into plain text and coloured runs (into <paramref name="runsOut"/>, cleared first).</summary>
    public static string ParseMarkup(string? marked, Color baseColor, List<TextRun> runsOut)
    {
        runsOut.Clear();
        return ParseMarkupSpans(marked, (start, length, own, followsBase) =>
        {
            var c = own;
            if (followsBase) c = baseColor;
            else c.a *= baseColor.a;
            runsOut.Add(new TextRun(start, length, c));
        });
    }

    /// <summary>
    /// Reads the markup once for any base colour: each run is reported with its own colour from the markup, or as
    /// following the base colour (an explicit colour's alpha is later multiplied by the base alpha).
    /// </summary>
    internal static string ParseMarkupSpans(string? marked, Action<int, int, Color, bool> span)
    {
        if (string.IsNullOrEmpty(marked)) return "";
        // Most texts (numbers, names) carry no markup: they are their own plain text.
        if (marked.IndexOf('[') < 0)
        {
            span(0, marked.Length, default, true);
            return marked;
        }
        var sb = new System.Text.StringBuilder(marked.Length);
        Span<Color> stack = stackalloc Color[16];
        Span<bool> stackBase = stackalloc bool[16];
        int depth = 0;
        Color cur = default;
        bool curBase = true;
        int runStart = 0;
        int i = 0;
        while (i < marked.Length)
        {
            if (marked[i] == '[')
            {
                int close = marked.IndexOf(']', i + 1);
                if (close > i)
                {
                    var inner = marked.AsSpan(i + 1, close - i - 1);
                    if (inner.Length == 1 && inner[0] == '-')
                    {
                        Flush(sb, ref runStart, cur, curBase, span);
                        if (depth > 0) { depth--; cur = stack[depth]; curBase = stackBase[depth]; }
                        else { cur = default; curBase = true; }
                        i = close + 1;
                        continue;
                    }
                    if ((inner.Length == 6 || inner.Length == 8) && Color.TryFromHex(inner, out var c))
                    {
                        Flush(sb, ref runStart, cur, curBase, span);
                        if (depth < stack.Length) { stack[depth] = cur; stackBase[depth] = curBase; depth++; }
                        cur = c;
                        curBase = false;
                        i = close + 1;
                        continue;
                    }
                }
            }
            sb.Append(marked[i]);
            i++;
        }
        Flush(sb, ref runStart, cur, curBase, span);
        return sb.ToString();
    }

    private static void Flush(System.Text.StringBuilder sb, ref int runStart, Color own, bool followsBase, Action<int, int, Color, bool> span)
    {
        if (sb.Length > runStart) span(runStart, sb.Length - runStart, own, followsBase);
        runStart = sb.Length;
    }

    /// <summary>The text with its markup removed.</summary>
    public static string StripMarkup(string? marked) => ParseMarkup(marked, Color.White, new List<TextRun>());
}
