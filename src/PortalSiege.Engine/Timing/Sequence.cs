using System.Collections;

namespace PortalSiege.Engine;

/// <summary>What a timed sequence can yield: wait in game time, in real time, until a condition, or the end of the frame.
/// Yielding null waits for the next frame; yielding another IEnumerator runs it to its end first.</summary>
public abstract class Wait
{
    public static Wait Seconds(float s) => new WaitSeconds(s, false);
    public static Wait Realtime(float s) => new WaitSeconds(s, true);
    public static Wait Until(Func<bool> condition) => new WaitUntilCondition(condition);
    public static readonly Wait EndOfFrame = new WaitEndOfFrame();
}

internal sealed class WaitSeconds : Wait
{
    public readonly float seconds; public readonly bool real;
    public WaitSeconds(float s, bool real) { seconds = s; this.real = real; }
}

internal sealed class WaitUntilCondition : Wait
{
    public readonly Func<bool> condition;
    public WaitUntilCondition(Func<bool> c) => condition = c;
}

internal sealed class WaitEndOfFrame : Wait { }

/// <summary>A running timed sequence: an iterator resumed between frames. Stopped by its owner's hide or by <see cref="Stop"/>.</summary>
public sealed class Sequence
{
    internal readonly Component? owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal double resumeAt;
    internal bool realTime;
    internal Func<bool>? until;
    internal bool endOfFrame;
    internal long resumeFrame = -1;
    public bool isRunning { get; internal set; } = true;

    internal Sequence(Component? owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    public void Stop()
    {
        isRunning = false;
        owner?.sequences.Remove(this);
    }
}

/// <summary>Runs every timed sequence; resumes each once its wait is over.</summary>
public sealed class SequenceRunner
{
    private readonly List<Sequence> running = new();
    private readonly List<Sequence> snapshot = new();

    public int Count => running.Count;

    /// <summary>Starts a sequence and runs it up to its first wait at once.</summary>
    public Sequence Start(Component? owner, IEnumerator routine)
    {
        var seq = new Sequence(owner, routine);
        if (owner != null)
        {
            if (!owner.isActiveAndEnabled)
            {
                Log.Warning($"Sequence not started: {owner.gameObject.name} is hidden");
                seq.isRunning = false;
                return seq;
            }
            owner.sequences.Add(seq);
        }
        running.Add(seq);
        Advance(seq);
        return seq;
    }

    internal void StopOwnedBy(Component c)
    {
        for (int i = c.sequences.Count - 1; i >= 0; i--) c.sequences[i].isRunning = false;
        c.sequences.Clear();
    }

    /// <summary>Resumes sequences whose waits are over (end-of-frame waits only when <paramref name="endOfFrame"/>).</summary>
    internal void Tick(bool endOfFrame)
    {
        snapshot.Clear();
        snapshot.AddRange(running);
        foreach (var seq in snapshot)
        {
            if (!seq.isRunning) continue;
            if (seq.endOfFrame != endOfFrame) continue;
            if (seq.resumeFrame >= 0) { if (GameTime.frameCount < seq.resumeFrame) continue; }
            else if (seq.until != null) { if (!seq.until()) continue; }
            else if (!seq.endOfFrame)
            {
                double now = seq.realTime ? GameTime.realtimeSinceStartup : GameTime.time;
                if (now + 1e-6 < seq.resumeAt) continue;
            }
            Advance(seq);
        }
        running.RemoveAll(s => !s.isRunning);
    }

    private static void Advance(Sequence seq)
    {
        seq.until = null; seq.endOfFrame = false; seq.realTime = false; seq.resumeFrame = -1;
        seq.resumeAt = GameTime.time;
        while (seq.isRunning && seq.stack.Count > 0)
        {
            var top = seq.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Sequence of {seq.owner?.gameObject.name ?? "(none)"} failed: {e}");
                seq.Stop();
                return;
            }
            if (!more) { seq.stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    seq.resumeFrame = GameTime.frameCount + 1;
                    return;
                case WaitSeconds w:
                    seq.realTime = w.real;
                    seq.resumeAt = (w.real ? GameTime.realtimeSinceStartup : GameTime.time) + w.seconds;
                    return;
                case WaitUntilCondition u:
                    if (u.condition()) continue;
                    seq.until = u.condition; return;
                case WaitEndOfFrame:
                    seq.endOfFrame = true; return;
                case IEnumerator nested:
                    seq.stack.Push(nested); continue;
                case Sequence other:
                    seq.until = Until_Done(other); return;
                default:
                    seq.resumeFrame = GameTime.frameCount + 1;
                    return;
            }
        }
        if (seq.stack.Count == 0) seq.Stop();
    }

    // PERF: the closure lives in its own method; captured inline, it was allocated on every resume of every sequence.
    private static Func<bool> Until_Done(Sequence other) => () => !other.isRunning;

    internal void Clear() { foreach (var s in running) s.isRunning = false; running.Clear(); }
}
