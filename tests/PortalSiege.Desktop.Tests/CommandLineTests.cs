/*
 * Checks how command-line arguments and the remembered window size become start settings. Parse
 * hands back the options plus an error text that is null on success, and the tests read both. One
 * test goes through Program.Main to see the exit code and the text on standard error. The last one
 * feeds WindowSize.Choose from an in-memory store, where a given --size beats the stored size,
 * which beats 1280x720.
 */
using PortalSiege.Engine;

namespace PortalSiege.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_listed_option_is_read()
    {
        var cl = CommandLine.Parse(new[]
        {
            "--data-dir", "/tmp/x", "--lang", "Korean", "--seed", "42", "--size", "1600x900",
            "--screenshot", "shot.png", "--after", "2.5", "--tap", "1", "--tap", "0.5,100,-200", "--bench",
        }, out var error);
        Assert.Null(error);
        Assert.Equal("/tmp/x", cl.DataDir);
        Assert.Equal("Korean", cl.Language);
        Assert.Equal(42UL, cl.Seed);
        Assert.True(cl.SizeGiven);
        Assert.Equal((1600, 900), (cl.Width, cl.Height));
        Assert.Equal("shot.png", cl.ScreenshotFile);
        Assert.Equal(2.5f, cl.ScreenshotAfter);
        // The taps come back sorted by time, not in the order given: "--tap 1" was typed first but
        // ends up second, after the one at 0.5.
        Assert.Equal(new[] { 0.5f, 1f }, cl.TapsAt.Select(t => t.at));
        Assert.Equal(new System.Numerics.Vector2(100, -200), cl.TapsAt[0].where);
        Assert.True(cl.Bench);
    }

    /// <summary>
    /// Some of these are wrong only in context: --after 2.5 is accepted next to --screenshot, while
    /// --after 3 alone is refused.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--seed", "-1")]
    [InlineData("--seed")]
    [InlineData("--size", "100x100")]
    [InlineData("--size", "wide")]
    [InlineData("--lang", "Klingon")]
    [InlineData("--after", "3")]
    [InlineData("--screenshot", "a.png", "--after", "NaN")]
    [InlineData("--screenshot", "a.png", "--tap", "1,2000,0")]
    [InlineData("--data-dir")]
    public void A_wrong_argument_is_refused_with_a_message(params string[] args)
    {
        CommandLine.Parse(args, out var error);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void An_unknown_option_exits_with_code_2_and_names_the_option()
    {
        var err = new StringWriter();
        var before = Console.Error;
        // Console.Error belongs to the whole process, so the finally block must put the old writer
        // back even when the assertion fails.
        Console.SetError(err);
        try
        {
            Assert.Equal(2, Program.Main(new[] { "--warp-speed" }));
        }
        finally
        {
            Console.SetError(before);
        }
        Assert.Contains("Unknown option \"--warp-speed\"", err.ToString());
        Assert.Contains("--help", err.ToString());
    }

    [Theory]
    [InlineData("1600x900", true, 1600, 900)]
    [InlineData("garbage", false, 1280, 720)]
    [InlineData("99999x10", false, 1280, 720)]
    [InlineData(null, false, 1280, 720)]
    public void The_remembered_window_size_is_used_unless_damaged(string? stored, bool valid, int w, int h)
    {
        var store = new MemoryPreferenceStore();
        if (stored != null) store.Set(WindowSize.Key, stored);
        Assert.Equal(valid, WindowSize.TryParse(stored, out _, out _));
        Assert.Equal((w, h), WindowSize.Choose(new CommandLine(), store));
        // The store still holds the row's stored value here, so 800x600 shows that the argument
        // wins over a good stored size too.
        var given = CommandLine.Parse(new[] { "--size", "800x600" }, out _);
        Assert.Equal((800, 600), WindowSize.Choose(given, store));

        WindowSize.Remember(store, 1024, 768);
        Assert.Equal("1024x768", store.Get(WindowSize.Key));
    }
}
