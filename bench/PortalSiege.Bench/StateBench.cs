/*
 * Runs three save-state measurements in a throwaway folder and folds their verdicts into one exit
 * code, 0 when all pass and 1 otherwise. WriteRates compares two fresh databases, LoadTime fills a
 * third with a full save and reads it back repeatedly, and ShortNotation needs no database. The
 * first two work through the static Security.Store, so each points it at its own store before
 * writing or loading, and they must run one after the other. Early passes are left out of the
 * judged figures, which therefore reflect warmed-up code.
 */
using System.Diagnostics;
using System.Numerics;
using Microsoft.Data.Sqlite;
using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Bench;

/// <summary>
/// The "state" figures: secure writes against plain SQLite upserts in the same run, the load of a full save,
/// and the short notation of a 200-digit number. Targets: secure ≥ half the plain rate, load under 30 ms, notation under 2 µs.
/// </summary>
public static class StateBench
{
    public static int Run(Action<string> print)
    {
        // The GUID gives each run its own folder, so parallel or interrupted runs do not meet each
        // other's databases.
        string dir = Path.Combine(Path.GetTempPath(), "portalsiege-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            Security.UseKeys(null);
            bool ok = true;
            // The non-short-circuit &= lets the later figures run and print after an earlier miss;
            // && would stop at the first one.
            ok &= WriteRates(dir, print);
            ok &= LoadTime(dir, print);
            ok &= ShortNotation(print);
            return ok ? 0 : 1;
        }
        finally
        {
            // Pooled connections can keep the database files open after the stores are disposed,
            // which blocks the delete on Windows, so the pools are cleared first. An IOException
            // leaves the folder behind rather than replacing the exit code.
            SqliteConnection.ClearAllPools();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Each kill writes four keys (kill counters, minerals, lifetime minerals); both sides write the same rows.</summary>
    private static bool WriteRates(string dir, Action<string> print)
    {
        // One block is 5000 kills × 4 names = 20,000 writes on either side.
        const int kills = 5000;
        string[] names = ["ALL_KILL", "NOW_KILL", "GOLD", "ALL_MINERAL"];
        using var plain = new SqlitePreferenceStore(Path.Combine(dir, "plain.db"));
        using var secure = new SqlitePreferenceStore(Path.Combine(dir, "secure.db"));
        Security.Store = secure;
        // The plain side gets its key names converted before the clock starts, while SetBig
        // receives the raw names, so the secure time includes whatever SetBig does with a name.
        var hashed = names.Select(Security.StoreKey).ToArray();
        // k * 4 + n stays below 20,000 and each round adds 1,000,000, so no key is written twice
        // with the same value.
        BigInteger gold = BigInteger.Pow(10, 30);

        // Plain and secure blocks alternate, and each side reports its median block, so a busy machine slows both alike.
        const int rounds = 7;
        var plainRates = new List<double>();
        var secureRates = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            var sw = Stopwatch.StartNew();
            for (int k = 0; k < kills; k++)
                for (int n = 0; n < names.Length; n++) plain.Set(hashed[n], BigNums.Text(gold + k * 4 + n + round * 1_000_000));
            double plainRate = kills * names.Length / sw.Elapsed.TotalSeconds;

            sw.Restart();
            for (int k = 0; k < kills; k++)
                for (int n = 0; n < names.Length; n++) Security.SetBig(names[n], gold + k * 4 + n + round * 1_000_000);
            double secureRate = kills * names.Length / sw.Elapsed.TotalSeconds;

            // Round 0 runs in full but is dropped: it carries the JIT compilation and creates the
            // rows that later rounds overwrite. Six rates per side remain.
            if (round == 0) continue;
            plainRates.Add(plainRate);
            secureRates.Add(secureRate);
        }
        double plainMedian = Median(plainRates), secureMedian = Median(secureRates);
        // With a plain median of 40,000 writes per second, the secure side passes from 20,000
        // upwards.
        bool pass = secureMedian >= plainMedian / 2;
        print(Inv.F("state.write.plain_upserts_per_s   {0,10:0}   (median of {1} blocks of {2} writes)", plainMedian, plainRates.Count, kills * names.Length));
        print(Inv.F("state.write.secure_per_s          {0,10:0}   ratio {1:0.00} (target >= 0.50) {2}", secureMedian, secureMedian / plainMedian, pass ? "ok" : "MISSED"));
        print(Inv.F("state.write.kills_per_s           {0,10:0}   (4 secure keys per kill)", secureMedian / names.Length));
        return pass;
    }

    /// <summary>
    /// Sorts a copy, leaving the caller's list in its order. For an even count it takes the upper
    /// of the two middle values: index 3 of 6. The list must not be empty.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>
    /// Writes one full save, then loads it 21 times into fresh game state; only DATALOAD counts
    /// towards the target.
    /// </summary>
    private static bool LoadTime(string dir, Action<string> print)
    {
        // The shipped tables decide the array lengths, so the save has every key a long-played game holds.
        var db = Tables_Boot.Load(new GameBootOptions());
        string path = Path.Combine(dir, "full.db");
        using (var store = new SqlitePreferenceStore(path))
        {
            Security.Store = store;
            Write_Full_Save();
        }
        // Drops connections still pooled from writing the save, so the first timed open does not
        // pick one of them up.
        SqliteConnection.ClearAllPools();

        var times = new List<double>();
        double openMs = 0;
        int entries = 0;
        for (int run = 0; run < 21; run++)
        {
            var sw = Stopwatch.StartNew();
            using var store = new SqlitePreferenceStore(path);
            // Overwritten on each pass, so the printed open time is that of the last run, not a
            // median.
            openMs = sw.Elapsed.TotalMilliseconds;
            Security.Store = store;
            Security.UseKeys(Security.Keys);
            // The state is cleared first and the lookups are plugged in afterwards, from the
            // tables loaded once above. Options, component and Awake follow, all before the clock
            // restarts, so none of this set-up counts as load time.
            Singletons.ClearAll();
            Tables_Boot.Plug_State_Lookups(db);
            GameBoot.Options = new GameBootOptions { Store = store, Language = "English" };
            var state = new GameObject("Now_Data").AddComponent<Now_Data>();
            state.Awake();
            sw.Restart();
            state.DATALOAD();
            times.Add(sw.Elapsed.TotalMilliseconds);
            entries = CountEntries(path);
        }
        double first = times[0];
        // The first run must be taken out before sorting, since afterwards index 0 would hold the
        // fastest run. Of the 20 left, index 10 is the median.
        times.RemoveAt(0);
        times.Sort();
        double median = times[times.Count / 2];
        bool pass = median < 30;
        print(Inv.F("state.load.entries                {0,10}", entries));
        print(Inv.F("state.load.first_ms               {0,10:0.00}   (includes first-use compilation)", first));
        print(Inv.F("state.load.median_ms              {0,10:0.00}   (target < 30) {1}", median, pass ? "ok" : "MISSED"));
        print(Inv.F("state.load.store_open_ms          {0,10:0.00}", openMs));
        return pass;
    }

    private static int CountEntries(string path)
    {
        // Read-only mode keeps the count from changing the save or creating a missing file, and
        // without pooling the connection really closes on dispose.
        using var c = new SqliteConnection("Data Source=" + path + ";Mode=ReadOnly;Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT COUNT(*) FROM prefs";
        return Convert.ToInt32(cmd.ExecuteScalar(), Inv.C);
    }

    /// <summary>Every key the load reads, with a value of a long-played save.</summary>
    private static void Write_Full_Save()
    {
        // Writes to whatever store Security.Store holds, so the caller sets that first. Several
        // loop bounds come from StateLookups, so the tables must be loaded before this runs.
        var probe = new Now_Data();
        int missiles = StateLookups.Missile_Kinds(), parts = StateLookups.Bazuka_Component_Kinds();
        // 7^150 has 127 digits, far beyond any built-in integer type, so the load has to parse
        // genuinely long numbers.
        BigInteger big = BigInteger.Pow(7, 150);
        foreach (var key in new[] { "GOLD", "CRYSTAL", "MEDAL", "P_STONE", "Arch_Star" }) Security.SetBig(key, big);
        foreach (var key in SaveKeys.Lifetime) Security.SetBig(key, big);
        foreach (var key in SaveKeys.Current) Security.SetBig(key, 123456);
        foreach (var key in new[] { "Missile_Buff_Time", "Mineral_Buff_Time", "Cooltime_Buff_Time", "Mineral_CART_Buff_Time", "DIABLO_LAPTIME" })
            Security.SetFloat(key, 1234.5f);
        foreach (var key in new[] { "LV", "BEST_LV", "LV_Misile", "Event_Candy", "Bazuka_ID", "Archievemnet_Upgrade_LV", "NOW_Subquest_A_ID",
                     "NOW_Subquest_B_ID", "CLEAR_QUEST", "ALL_PROMOTE", "ALL_HIDDEN", "Autoshot_EXP", "Autoshot_LV", "MINERALBOOM_EXP",
                     "MINERALBOOM_LV", "Booster_LOCKON", "Booster_MINERAL_MINE", "NOW_DUNGEON_CHAPTER", "NOW_DUNGEON_LV", "IAIP_COUNT",
                     "IAP_GameSpeed", "LAST_DIABLO", "BUG_RESTORE", "DIABLOLV_CHECK" })
            Security.SetInt(key, 2);
        for (int i = 0; i < missiles; i++) { Security.SetInt(SaveKeys.Misile_TIER(i), 5); Security.SetInt(SaveKeys.Misile_Parts(i), 40); }
        for (int i = 0; i < Now_Data.Equip_Slots; i++) Security.SetInt(SaveKeys.EQUIP_MISILEs(i), i);
        for (int i = 0; i < parts; i++) Security.SetInt(SaveKeys.Bazuka_Parts(i), 3);
        // Begins at 1, as the EventShopItem_Used loop below begins at 2; no key is written for the
        // lower indices.
        for (int i = 1; i < Now_Data.Bazuka_Possible_Length; i++) Security.SetInt(SaveKeys.Bazuka_Possible(i), 1);
        for (int i = 0; i < Now_Data.Skill_Count; i++) Security.SetInt(SaveKeys.Active_Skill_LV(i), 9);
        for (int i = 0; i < Now_Data.Unit_Kinds; i++) { Security.SetInt(SaveKeys.Now_Unit_LV(i), 1500); Security.SetInt(SaveKeys.Now_Unit_Tier(i), 4); }
        for (int i = 0; i < StateLookups.Artifact_Count(); i++) Security.SetInt(SaveKeys.Now_Artifact_LV(i), 30);
        for (int i = 0; i < StateLookups.Diablo_Artifact_Count(); i++)
        {
            Security.SetInt(SaveKeys.Diablo_Artifact_LV(i), 6);
            Security.SetInt(SaveKeys.Diablo_Artifact_Parts_count(i), 6);
        }
        for (int j = 0; j < Now_Data.Building_Slots; j++)
        {
            Security.SetInt(SaveKeys.Building_LV(j), 8); Security.SetInt(SaveKeys.Building_Point(j), 80);
            Security.SetFloat(SaveKeys.Buidling_Working_time_Check(j), 33.25f);
        }
        for (int i = 0; i < StateLookups.Box_Kinds(); i++) Security.SetInt(SaveKeys.BOX_Count(i), 12);
        for (int p = 0; p < Now_Data.Portal_Slots; p++)
            for (int j = 0; j < PORTAL_Parts.PartCount; j++) Security.SetInt(SaveKeys.Portal_Part(p, j), 3);
        for (int t = 0; t < Now_Data.Achievement_Types; t++) Security.SetInt(SaveKeys.Archievement_LV(t), 4);
        for (int i = 0; i < Now_Data.Hidden_Count; i++) Security.SetInt(SaveKeys.HIDDEN(i), 1);
        for (int i = 2; i < StateLookups.EventShop_Items(); i++) Security.SetInt(SaveKeys.EventShopItem_Used(i), 1);
        // The language goes straight to the store under its own key name, bypassing the Security
        // setters used above.
        Security.Store.Set(SaveKeys.Language, "English");
        GC.KeepAlive(probe);
    }

    private static bool ShortNotation(Action<string> print)
    {
        var x = BigInteger.Parse("9" + new string('7', 199), Inv.C);
        const int n = 200_000;
        int sink = 0;
        // An untimed warm-up of 20,000 calls. Adding the lengths to sink uses each result, so the
        // calls cannot be dropped as dead code.
        for (int i = 0; i < 20_000; i++) sink += Now_Data.INT_to_ABC(x).Length;
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < n; i++) sink += Now_Data.INT_to_ABC(x).Length;
        // Milliseconds × 1000 / n gives microseconds per call: 100 ms over 200,000 calls is 0.5
        // µs, and the 2 µs limit equals 400 ms in total.
        double us = sw.Elapsed.TotalMilliseconds * 1000 / n;
        bool pass = us < 2;
        print(Inv.F("state.int_to_abc_200_digits_us    {0,10:0.000}   (target < 2) {1}   [{2}]", us, pass ? "ok" : "MISSED", sink > 0 ? Now_Data.INT_to_ABC(x) : ""));
        return pass;
    }
}
