using System.Numerics;
using System.Reflection;

namespace PortalSiege.Game.Tests.Army;

/// <summary>Reads the live bonus fields of the player state by name ("Unit_DMG_PER[3]") and snapshots all of them.</summary>
public static class BonusFields
{
    private static readonly string[] Working = ["Option_ID", "Option_Default", "Option_Plus"];

    public static double Read(Now_Data nd, string name)
    {
        int bracket = name.IndexOf('[');
        string field = bracket < 0 ? name : name[..bracket];
        var value = typeof(Now_Data).GetField(field, BindingFlags.Public | BindingFlags.Instance)!.GetValue(nd);
        if (bracket >= 0)
        {
            int index = int.Parse(name[(bracket + 1)..^1]);
            value = ((Array)value!).GetValue(index);
        }
        return value switch
        {
            float f => f,
            int i => i,
            BigInteger b => (double)b,
            _ => throw new ArgumentException(name),
        };
    }

    /// <summary>Every number and number array of the state, by name, so a test can see which fields an option touched.</summary>
    public static Dictionary<string, double> Snapshot(Now_Data nd)
    {
        var all = new Dictionary<string, double>();
        foreach (var f in typeof(Now_Data).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (Working.Contains(f.Name)) continue;
            switch (f.GetValue(nd))
            {
                case float v: all[f.Name] = v; break;
                case int v: all[f.Name] = v; break;
                case float[] a: for (int i = 0; i < a.Length; i++) all[$"{f.Name}[{i}]"] = a[i]; break;
                case int[] a: for (int i = 0; i < a.Length; i++) all[$"{f.Name}[{i}]"] = a[i]; break;
            }
        }
        return all;
    }

    /// <summary>The fields whose value differs between two snapshots.</summary>
    public static string[] Changed(Dictionary<string, double> before, Dictionary<string, double> after) =>
        after.Where(kv => !before.TryGetValue(kv.Key, out var old) || Math.Abs(old - kv.Value) > 1e-6).Select(kv => kv.Key).ToArray();
}
