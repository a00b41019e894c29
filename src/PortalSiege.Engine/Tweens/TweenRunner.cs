namespace PortalSiege.Engine;

/// <summary>Runs every live tween once per frame, after the timed sequences.</summary>
public sealed class TweenRunner
{
    internal void Tick(float scaledDelta, float realDelta) { }
    public void Kill(object target) { }
    public void KillAll() { }
}
