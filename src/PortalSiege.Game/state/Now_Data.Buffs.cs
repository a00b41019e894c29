namespace PortalSiege.Game;

/// <summary>
/// The derived bonuses: every permanent bonus (missiles, components, unit unlocks, artifacts, portal sets,
/// buildings) summed into the live fields. Reset and counting always run together, reset first.
/// </summary>
public partial class Now_Data
{
    /// <summary>The option number a table uses for "no bonus".</summary>
    public const int No_Option = 999;
    /// <summary>Passed as self by sources that are not a unit kind, so per-unit options cannot land on a unit.</summary>
    public const int Not_A_Unit = -1;

    /// <summary>Every live bonus back to its start value, then the counts that later formulas multiply by.</summary>
    public void Status_Chogihwa()
    {
        Reset_Bonus_Defaults();
        Bazuka_Compo_count = Sum(Bazuka_Parts);
        Archive_COUNT = Sum(Archievement_LV);
        Artifact_COUNT = CountAbove0(Now_Artifact_LV);
        Missile_COUNT = CountAbove0(Misile_TIER);
    }

    /// <summary>Adds every current bonus. The order matters: option 58 scales later artifact bonuses and 109 reads it.</summary>
    public void All_Buff_Counting()
    {
        Count_Equipped_Missiles();
        Count_Collected_Missiles();
        Count_Bazuka_Components();
        Count_Unit_Unlocks();
        Count_Artifacts();
        Count_Diablo_Artifacts();
        Portal_BEST_Count();
        Count_Portals();
        Count_Buildings();
    }

    private void Count_Equipped_Missiles()
    {
        var rows = Misile_DB.me?.misile_DB ?? [];
        int slots = Math.Min(EQUIP_POSSILBEs_Count, EQUIP_MISILEs.Length);
        for (int s = 0; s < slots; s++)
        {
            int m = EQUIP_MISILEs[s];
            if (m < 0 || m >= rows.Length) continue;
            int t = m < Misile_TIER.Length ? Misile_TIER[m] : 0;
            var r = rows[m];
            Apply_Tiered(r.EQUIP_Option_A, r.EQUIP_Option_A_Value, r.EQUIP_Option_A_Plus, t);
            Apply_Tiered(r.EQUIP_Option_B, r.EQUIP_Option_B_Value, r.EQUIP_Option_B_Plus, t);
            if (t >= 5) Apply_Tiered(r.EQUIP_Option_C, r.EQUIP_Option_C_Value, r.EQUIP_Option_C_Plus, t);
        }
    }

    private void Count_Collected_Missiles()
    {
        var rows = Misile_DB.me?.misile_DB ?? [];
        int kinds = Math.Min(rows.Length, Misile_TIER.Length);
        for (int k = 0; k < kinds; k++)
        {
            int t = Misile_TIER[k];
            if (t <= 0) continue;
            var r = rows[k];
            Apply_Tiered(r.BOX_Option_A, r.BOX_Option_A_Value, r.BOX_Option_A_Plus, t);
            if (t >= 3) Apply_Tiered(r.BOX_Option_B, r.BOX_Option_B_Value, r.BOX_Option_B_Plus, t);
            if (t >= 10) Apply_Tiered(r.BOX_Option_C, r.BOX_Option_C_Value, r.BOX_Option_C_Plus, t);
        }
    }

    /// <summary>A missile bonus at tier t: the plus grows with the tier, except 108 which follows the tier multipliers.</summary>
    private void Apply_Tiered(int id, float value, float plus, int t)
    {
        if (id == No_Option) return;
        var m = Misile_DB.M_Value;
        float perTier = id == 108 ? plus * m[Math.Clamp(t, 0, m.Length - 1)] / 100f : plus * t;
        Apply(id, value, perTier, Not_A_Unit);
    }

    private void Count_Bazuka_Components()
    {
        var rows = Misile_DB.me?.Bazuka_Parts_DB ?? [];
        int kinds = Math.Min(rows.Length, Bazuka_Parts.Length);
        for (int c = 0; c < kinds; c++)
        {
            int n = Bazuka_Parts[c];
            if (n <= 0 || rows[c].EQUIP_Option_A == No_Option) continue;
            Apply(rows[c].EQUIP_Option_A, 0, rows[c].EQUIP_Option_A_Plus * n, Not_A_Unit);
        }
    }

    /// <summary>Each unlock level reached gives one bonus of the unit's row; past the cap the super row counts instead.</summary>
    private void Count_Unit_Unlocks()
    {
        Option_Plus = 0;
        var db = Unit_DB.me;
        if (db == null) return;
        var points = db.LV_Point;
        int cap = points[^1];
        for (int u = 0; u < Now_Unit_LV.Length; u++)
        {
            int level = Now_Unit_LV[u];
            int r = u;
            if (level > cap) { level -= cap; r = u + Unit_Kinds; }
            if (r >= db.unit_DB.Length) continue;
            var row = db.unit_DB[r];
            for (int i = 0; i < points.Length; i++)
            {
                if (level < points[i]) break;
                Apply(row.BUFF_ID[i], row.BUFF_Value[i], 0, u);
            }
        }
    }

    private void Count_Artifacts()
    {
        Artifact_Possesion.Clear();
        Option_Plus = 0;
        var rows = Artifact_DB.me?.artifact_DB ?? [];
        for (int a = 0; a < Now_Artifact_LV.Length; a++)
        {
            int v = Now_Artifact_LV[a];
            if (v <= 0) continue;
            Artifact_Possesion.Add(a);
            if (a >= rows.Length) continue;
            var r = rows[a];
            if (r.BUFF_A_Type != No_Option) Apply(r.BUFF_A_Type, r.BUFF_A_Value, r.BUFF_A_Value_PLUS * v, Not_A_Unit);
            if (r.BUFF_B_Type != No_Option)
            {
                float scale = (Artifact_Effect + 100) / 100f;
                Apply(r.BUFF_B_Type, r.BUFF_B_Value * scale, r.BUFF_B_Value_PLUS * v * scale, Not_A_Unit);
            }
        }
    }

    private void Count_Diablo_Artifacts()
    {
        Option_Plus = 0;
        var rows = Artifact_DB.me?.diablo_artifact_DB ?? [];
        int n = Math.Min(rows.Length, Diablo_Artifact_LV.Length);
        for (int d = 0; d < n; d++)
        {
            int v = Diablo_Artifact_LV[d];
            if (v <= 0) continue;
            Apply_Diablo(rows[d].BUFF_A_Type, rows[d].BUFF_A_Value, rows[d].BUFF_A_Value_PLUS, v);
            Apply_Diablo(rows[d].BUFF_B_Type, rows[d].BUFF_B_Value, rows[d].BUFF_B_Value_PLUS, v);
        }
    }

    /// <summary>Option 77 doubles with every level; the others grow linearly and ignore the artifact effect.</summary>
    private void Apply_Diablo(int id, float value, float plus, int v)
    {
        if (id == No_Option) return;
        if (id == 77) Apply(id, 0, value * MathF.Pow(2, v), Not_A_Unit);
        else Apply(id, value, plus * v, Not_A_Unit);
    }

    /// <summary>Sets the three working fields and applies the option, as every source does.</summary>
    private void Apply(int id, float value, float plus, int self)
    {
        Option_ID = id;
        Option_Default = value;
        Option_Plus = plus;
        Option_PLUS(self);
    }

    /// <summary>Each portal's complete sets, then the sets complete across all portals (99999 with no portal).</summary>
    public void Portal_BEST_Count()
    {
        Total_PotalSet_LV = 99999;
        for (int i = 1; i < portal_Parts.Length; i++)
        {
            var counts = portal_Parts[i].PORTAL_Parts_count;
            int best = counts.Length == 0 ? 0 : int.MaxValue;
            foreach (int c in counts) best = Math.Min(best, c);
            portal_Parts[i].BEST_LEVEL = best;
            Total_PotalSet_LV = Math.Min(Total_PotalSet_LV, best);
        }
    }

    private void Count_Portals()
    {
        for (int i = 1; i < portal_Parts.Length && i <= 4; i++)
        {
            var p = portal_Parts[i];
            float e = PORTAL_EF_VALUE * Sum(p.PORTAL_Parts_count);
            float a;
            if (p.BEST_LEVEL < 1) a = e * (Portal_Add_Effective + 100) / 100f;
            else if (Total_PotalSet_LV < 1) a = e * (4 * p.BEST_LEVEL);
            else a = e * (4 * p.BEST_LEVEL) * Total_PotalSet_LV * 4;
            float colour = i < Portal_Add_Effective_by_Color.Length ? Portal_Add_Effective_by_Color[i] : 0;
            int added = (int)(a * (colour + 100)) / 100;
            switch (i)
            {
                case 1: HUMAN_ATTACK_PER += added; break;
                case 2: Mechanin_ATTACK_PER += added; break;
                case 3: Air_ATTACK_PER += added; break;
                case 4: MISSILE_DMG_PER += added; break;
            }
        }
    }

    /// <summary>Each building level above 1 shortens production by 2.5 % of the base time.</summary>
    private void Count_Buildings()
    {
        int n = Math.Min(Building_LV.Length, Math.Min(Buidling_Working_time.Length, Buidling_Working_time_Origin.Length));
        for (int j = 0; j < n; j++)
            Buidling_Working_time[j] = Buidling_Working_time_Origin[j] * ((Building_LV[j] - 1) * -2.5f + 100) / 100f;
    }

    private static int Sum(int[] values)
    {
        int s = 0;
        foreach (int v in values) s += v;
        return s;
    }

    private static int CountAbove0(int[] values)
    {
        int n = 0;
        foreach (int v in values) if (v > 0) n++;
        return n;
    }
}
