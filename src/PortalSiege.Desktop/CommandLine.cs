/*
 * Turns the argument array into a CommandLine object, reading left to right in one pass and
 * stopping at the first bad argument. Parse then returns the partly filled object together with an
 * error text, so a caller must check the error before using any field. Rules that tie two options
 * together are checked after the loop, which lets options come in any order. Fields of options
 * that were not given keep their initial values.
 */
using System.Globalization;

namespace PortalSiege.Desktop;

/// <summary>What the player or a script asked for on the command line.</summary>
public sealed class CommandLine
{
    public string? DataDir;
    public string? Language;
    /// <summary>
    /// Nullable so that a given seed of 0 stays distinct from no seed at all.
    /// </summary>
    public ulong? Seed;
    public int Width = 1280;
    public int Height = 720;
    /// <summary>True when --size was given (it then wins over the remembered window size).</summary>
    public bool SizeGiven;
    public string? ScreenshotFile;
    public float ScreenshotAfter = 3f;
    /// <summary>Game times at which a scripted run clicks the middle of the window (screenshots of play).</summary>
    public readonly List<(float at, System.Numerics.Vector2 where)> TapsAt = new();
    public bool Bench;
    /// <summary>The benchmark times a full battle field (all units hired, 100 enemies) instead of the start screen.</summary>
    public bool Bench_Field;
    public bool Help;

    /// <summary>
    /// Written by hand: a new option, language or default has to be changed here as well as in
    /// Parse, Languages or the field initialisers.
    /// </summary>
    public const string Usage =
        "Usage: PortalSiege [options]\n" +
        "  --data-dir DIR        folder for the save and the log (default: $PORTALSIEGE_DATA_DIR, else\n" +
        "                        ~/.local/share/PortalSiege or the system's usual application-data folder)\n" +
        "  --lang NAME           language: English, Korean, Japanese, ChineseSimplified, ChineseTraditional,\n" +
        "                        Spanish, Italian, French, German\n" +
        "  --seed N              seed of the game's random numbers\n" +
        "  --size WxH            window size in pixels (default: the last size, at first 1280x720)\n" +
        "  --screenshot FILE     save the frame as PNG after --after seconds of game time, then exit\n" +
        "  --after SECONDS       game time before the screenshot (default 3)\n" +
        "  --tap SECONDS[,X,Y]   with --screenshot: click at that game time, at canvas point X,Y (pixels of the\n" +
        "                        1920x1080 canvas from its centre, y up; default the centre); repeatable\n" +
        "  --bench               print start-up and frame-time figures, then exit\n" +
        "  --bench-field         the same over a full battle field (27 units, 100 enemies, busy shots)\n" +
        "  --help                show this list\n";

    /// <summary>Reads the arguments; a wrong one gives an error text (the caller prints it and exits with 2).</summary>
    public static CommandLine Parse(string[] args, out string? error)
    {
        var cl = new CommandLine();
        error = null;
        // ScreenshotAfter already holds 3 by default, so its value cannot tell whether --after was
        // given.
        bool afterGiven = false;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Takes the next argument and moves i past it, so the loop does not read it as an
            // option. It gives null at the end of the array or before another "--" word:
            // "--data-dir --bench" reports a missing folder. A single dash is let through, so
            // "--tap -5" reaches the range check.
            string? Value()
            {
                if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--help": case "-h": cl.Help = true; break;
                case "--bench": cl.Bench = true; break;
                case "--bench-field": cl.Bench = cl.Bench_Field = true; break;
                case "--data-dir":
                    cl.DataDir = Value();
                    if (string.IsNullOrWhiteSpace(cl.DataDir)) { error = "--data-dir needs a folder"; return cl; }
                    break;
                case "--lang":
                    cl.Language = Value();
                    // The match is exact, case included: "english" is refused.
                    if (cl.Language == null || !Languages.Contains(cl.Language))
                    { error = $"--lang needs one of: {string.Join(", ", Languages)}"; return cl; }
                    break;
                case "--seed":
                {
                    var v = Value();
                    // NumberStyles.None accepts digits alone, so "-1", "+5" and "1,000" fail, as
                    // do a missing value and a number too large for ulong.
                    if (!ulong.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
                    { error = "--seed needs a whole number (0 or more)"; return cl; }
                    cl.Seed = seed;
                    break;
                }
                case "--size":
                {
                    var v = Value();
                    if (!WindowSize.TryParse(v, out cl.Width, out cl.Height))
                    { error = "--size needs WIDTHxHEIGHT, from 320x240 to 7680x4320, for example 1280x720"; return cl; }
                    cl.SizeGiven = true;
                    break;
                }
                case "--screenshot":
                    cl.ScreenshotFile = Value();
                    if (string.IsNullOrWhiteSpace(cl.ScreenshotFile)) { error = "--screenshot needs a file name"; return cl; }
                    break;
                case "--after":
                {
                    var v = Value();
                    // The range test is written as a negated "inside" check because "NaN" parses
                    // as a float and fails every comparison; testing for < 0 or > 3600 would let
                    // it through.
                    if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out cl.ScreenshotAfter)
                        || !(cl.ScreenshotAfter >= 0 && cl.ScreenshotAfter <= 3600))
                    { error = "--after needs a number of seconds from 0 to 3600"; return cl; }
                    afterGiven = true;
                    break;
                }
                case "--tap":
                {
                    if (!TryParseTap(Value(), out var tap))
                    { error = "--tap needs SECONDS (0 to 3600) or SECONDS,X,Y with X from -960 to 960 and Y from -540 to 540"; return cl; }
                    cl.TapsAt.Add(tap);
                    break;
                }
                default:
                    // Stray words land here too: in "--bench foo", --bench takes no value, so
                    // "foo" is reported.
                    error = $"Unknown option \"{a}\"";
                    return cl;
            }
        }
        // Only one error is reported, so a misplaced --after hides a misplaced --tap.
        if (afterGiven && cl.ScreenshotFile == null) error = "--after goes with --screenshot FILE";
        else if (cl.TapsAt.Count > 0 && cl.ScreenshotFile == null) error = "--tap goes with --screenshot FILE";
        // Puts the taps in time order however they were typed. The sort is not stable, so taps
        // with equal times may swap places.
        cl.TapsAt.Sort((a, b) => a.at.CompareTo(b.at));
        return cl;
    }

    public static readonly string[] Languages =
    {
        "English", "Korean", "Japanese", "ChineseSimplified", "ChineseTraditional", "Spanish", "Italian", "French", "German",
    };

    /// <summary>
    /// Accepts one field or three: "2" gives second 2 at the centre, "2,100,-50" a point right of
    /// and below it. Two fields are refused, as X without Y means nothing.
    /// </summary>
    private static bool TryParseTap(string? text, out (float, System.Numerics.Vector2) tap)
    {
        tap = default;
        if (text == null) return false;
        var parts = text.Split(',');
        if (parts.Length != 1 && parts.Length != 3) return false;
        // Fields left out stay 0, which is the canvas centre.
        var f = new float[3];
        // NaN has to be refused here, because the comparisons of the range check below are false
        // for it and would let it pass.
        for (int i = 0; i < parts.Length; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out f[i]) || !float.IsFinite(f[i])) return false;
        // 960 and 540 are half the canvas width and height, measured from the centre; points
        // exactly on the edge are allowed.
        if (f[0] < 0 || f[0] > 3600 || MathF.Abs(f[1]) > 960 || MathF.Abs(f[2]) > 540) return false;
        tap = (f[0], new System.Numerics.Vector2(f[1], f[2]));
        return true;
    }
}
