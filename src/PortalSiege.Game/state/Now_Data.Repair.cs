using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>Clearing out entries the load could not read, so a damaged save heals instead of failing on every start.</summary>
public partial class Now_Data
{
    /// <summary>
    /// A damaged entry has already been read as its key's default; removing it leaves the store reading the same and
    /// holding only what the game can read. When not one entry read, the save was most likely written with other store
    /// settings, so nothing is removed and the right settings can still read it. Key names are logged, never values.
    /// </summary>
    private static void Remove_Damaged_Entries(Security.ReadAudit audit)
    {
        if (audit.Damaged.Count == 0) return;
        if (audit.Readable == 0)
        {
            Log.Error($"Save: none of its {audit.Damaged.Count} entries can be read with this build's store settings; they read as defaults and are kept as they are");
            return;
        }
        var removed = new List<string>();
        foreach (var key in audit.Damaged.Distinct())
        {
            // A key the load itself wrote again (a repair, the first missile) is readable now and stays.
            if (!Security.IsDamaged(key)) continue;
            Security.DeleteKey(key);
            removed.Add(key);
        }
        if (removed.Count > 0)
            Log.Warning($"Save: {removed.Count} damaged entries read as their defaults and were removed: {string.Join(", ", removed)}");
    }
}
