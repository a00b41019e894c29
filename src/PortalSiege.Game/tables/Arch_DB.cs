/*
 * Parses two balance tables into achievement ladders, indexed by kind and then step, and a flat
 * sub-quest list. Setting reads the ladders first and the sub-quests second, so both table fields
 * must be assigned before it runs, and the arrays stay empty until then. Both tables go through
 * Read, which turns one row into an entry; a row that breaks a rule throws and stops the load
 * there.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>One achievement step or one sub-quest.</summary>
public sealed class Arch_Data
{
    public Quest_Goal_Type GOAL_TYPE;
    public BigInteger TARGET_VALUE;
    public string REWARD_TYPE = "";
    public BigInteger REWARD_VALUE;
}

/// <summary>The steps of one achievement kind, in order.</summary>
public sealed class Arch_Datasss
{
    public Arch_Data[] Arch = Array.Empty<Arch_Data>();
}

/// <summary>Owns the achievement ladders (kinds 1..16) and the sub-quest pool.</summary>
public sealed class Arch_DB
{
    public static Arch_DB? me;
    static Arch_DB() => Singletons.Register(() => me = null);

    public const int Kinds = 16;

    public TableText DB_file, Sub_DB_file;
    public string DB_file_string = "", Sub_DB_file_string = "";
    public Arch_Datasss[] arch_DB = Array.Empty<Arch_Datasss>();
    public Arch_Data[] SUB_arch_DB = Array.Empty<Arch_Data>();

    public Arch_DB()
    {
        // The first instance keeps the shared reference until the registered reset clears it; a
        // later one does not replace it.
        me ??= this;
    }

    public void Setting()
    {
        DB_file_string = DB_file.Text;
        var rows = TableReader.Rows(DB_file);
        arch_DB = new Arch_Datasss[Kinds + 1];
        // Kind 0 has no rows of its own; one blank step with goal NONE keeps index 0 usable.
        arch_DB[0] = new Arch_Datasss { Arch = new[] { new Arch_Data() } };

        var start = 0;
        var previous = 0;
        while (start < rows.Length)
        {
            var type = rows[start].Int("archtype");
            if (type < 1 || type > Kinds) throw rows[start].Fail("archtype", $"an achievement kind is 1..{Kinds}, found {type}");
            // Kinds 1, 1, 2, 1 fail at the fourth row, where a second run of kind 1 would
            // otherwise overwrite the first ladder. A gap such as 1, 3 passes.
            if (type <= previous)
                throw rows[start].Fail("archtype", $"kind {type} comes after kind {previous}: kinds must be contiguous and ascending");
            var end = start;
            while (end < rows.Length && rows[end].Int("archtype") == type) end++;
            var steps = new Arch_Data[end - start];
            Log.Info(Inv.S(type) + "번 업적테이블 생성.");
            Log.Info(Inv.S(steps.Length));
            for (var i = start; i < end; i++)
            {
                var lv = rows[i].Int("lv");
                // The level doubles as the array index, so a missing or repeated step throws.
                if (lv != i - start) throw rows[i].Fail("lv", $"steps of a kind count up from 0; expected {i - start}, found {lv}");
                steps[lv] = Read(rows[i]);
            }
            arch_DB[type] = new Arch_Datasss { Arch = steps };
            previous = type;
            start = end;
        }
        // A kind without rows gets an empty ladder instead of null.
        for (var t = 1; t <= Kinds; t++) arch_DB[t] ??= new Arch_Datasss();
        Log.Info("업적DB적용.");

        Sub_DB_file_string = Sub_DB_file.Text;
        var subs = TableReader.Rows(Sub_DB_file);
        SUB_arch_DB = new Arch_Data[subs.Length];
        for (var i = 0; i < subs.Length; i++) SUB_arch_DB[i] = Read(subs[i]);
    }

    private static Arch_Data Read(TableRow r)
    {
        var goalText = r.Text("goaltype");
        var goal = Get_Goal_Type(goalText);
        // NONE is also the answer for unknown text, so only the literal word passes; empty text
        // throws.
        if (goal == Quest_Goal_Type.NONE && goalText != "NONE")
            throw r.Fail("goaltype", $"\"{goalText}\" names no counter");
        return new Arch_Data
        {
            GOAL_TYPE = goal,
            TARGET_VALUE = r.Digits("targetnumber"),
            REWARD_TYPE = r.Text("rewardtype"),
            REWARD_VALUE = r.Digits("rewardvalue"),
        };
    }

    /// <summary>The counter a goal text names, by exact (case-sensitive) member name; NONE for any other text.</summary>
    public static Quest_Goal_Type Get_Goal_Type(string? text)
    {
        if (string.IsNullOrEmpty(text) || text == "NONE") return Quest_Goal_Type.NONE;
        // Comparing names rejects numeric text: "15" gives NONE, where Enum.TryParse would give
        // NOW_TAP.
        foreach (var value in Enum.GetValues<Quest_Goal_Type>())
            if (value.ToString() == text) return value;
        return Quest_Goal_Type.NONE;
    }
}
