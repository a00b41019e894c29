using System.Globalization;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// Where the two volumes live: the secure store under "SOUND_Volume" and "BGM_Volume" (1 when absent or
/// unreadable), so a player's sound and music choices survive a restart.
/// </summary>
public static class VolumeStore
{
    public static float Load(string key)
    {
        string body = Security.GetSecurityValue(key);
        return body.Length > 0 && float.TryParse(body, NumberStyles.Float, Inv.C, out var f) && float.IsFinite(f) ? f : 1f;
    }

    public static void Save(string key, float value) => Security.SetFloat(key, value);

    /// <summary>Forgets both volumes (they read as 1 again).</summary>
    public static void Clear()
    {
        Security.DeleteKey(SoundManager.SoundVolumeKey);
        Security.DeleteKey(SoundManager.BgmVolumeKey);
    }
}
