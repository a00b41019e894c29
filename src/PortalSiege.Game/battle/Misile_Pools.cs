using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// The rings of pooled projectiles: unit and avatar shots, big shots, small homing missiles and fireworks.
/// Everything is made with the scene; a ring that is too short reuses a projectile still in flight.
/// </summary>
public sealed class Misile_Pools : Component
{
    public static Misile_Pools? me;
    static Misile_Pools() => Singletons.Register(() => me = null);

    public Misile[] Fireball_misile = [];
    public Misile[] Big_misile_misile = [];
    public Misile[] Small_misile_misile = [];
    public Misile[] Fire_misile_misile = [];
    public int Fireball_misile_Number, Big_misile_Number, Small_misile_Number, Fire_misile_Number;

    public override void Awake() => me = this;

    /// <summary>The next shot of the shared ring; the index advances on every use, hit or miss.</summary>
    public Misile? Next_Fireball()
    {
        if (Fireball_misile.Length == 0) return null;
        if (Fireball_misile_Number >= Fireball_misile.Length) Fireball_misile_Number = 0;
        var m = Fireball_misile[Fireball_misile_Number];
        Fireball_misile_Number = (Fireball_misile_Number + 1) % Fireball_misile.Length;
        return m;
    }

    /// <summary>
    /// The first hidden projectile from <paramref name="index"/> on; reaching the end sends the index back to 0 and
    /// gives nothing this time.
    /// </summary>
    public static Misile? First_Hidden(Misile[] ring, ref int index, int maxChecks = int.MaxValue)
    {
        for (int checks = 0; checks < maxChecks; checks++)
        {
            if (index >= ring.Length)
            {
                index = 0;
                return null;
            }
            if (!ring[index].gameObject.activeSelf) return ring[index];
            index++;
        }
        return null;
    }

    /// <summary>The field clear: every shot, big and small missile retires; fireworks are left to finish.</summary>
    public void Misile_Clear()
    {
        Exit_All(Fireball_misile);
        Exit_All(Small_misile_misile);
        Exit_All(Big_misile_misile);
    }

    private static void Exit_All(Misile[] ring)
    {
        foreach (var m in ring) if (m.gameObject.activeSelf) m.Exit();
    }

    /// <summary>Projectiles in flight, for the benchmark and the pool tests.</summary>
    public int Flying() => Flying(Fireball_misile) + Flying(Big_misile_misile) + Flying(Small_misile_misile) + Flying(Fire_misile_misile);

    private static int Flying(Misile[] ring)
    {
        int n = 0;
        foreach (var m in ring) if (m.gameObject.activeSelf) n++;
        return n;
    }
}
