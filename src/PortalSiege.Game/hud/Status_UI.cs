using System.Reflection;
using System.Text.RegularExpressions;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// One row of the status list: the option's name and the live bonus field it feeds. The status table names each
/// option by its field of <see cref="Now_Data"/> ("GOLD_BONUS_PER_ALL"), or by array and index ("SKILL_Value_Plus_3").
/// </summary>
public sealed class Status_UI : Component
{
    public const float No_Value = -999f;

    public int Status_ID;
    public float Value_F = No_Value;
    public BigNum Value;
    public Label? Name_label, Word_label;

    /// <summary>Options with no single field to show (per-unit, unused or summed elsewhere).</summary>
    public static readonly int[] Without_Field = [12, 13, 55, 56, 72, 110, 111, 112, 113, 114];

    public void Setting()
    {
        if (Name_label != null) Name_label.text = Hud_UI.Loc_Format("STATUS_{0:000}_NAME_A", Status_ID);
        var nd = Now_Data.me;
        Value_F = nd == null ? No_Value : Read(nd, Status_ID);
        if (Word_label == null) return;
        Word_label.text = Value_F == No_Value
            ? Now_Data.INT_to_ABC(Value)
            : Inv.F("{0}", Value_F) + Hud_UI.Loc_Format("STATUS_{0:000}_NAME_B", Status_ID);
    }

    /// <summary>The value option <paramref name="id"/> shows now; <see cref="No_Value"/> when it has no single field.</summary>
    public static float Read(Now_Data nd, int id)
    {
        if (Array.IndexOf(Without_Field, id) >= 0) return No_Value;
        if (id == 109) return nd.DMG_PER_ARTIFACT_FINAL + nd.Artifact_Effect;
        var (field, index) = Field_Of(id);
        if (field == null) return No_Value;
        object? v = field.GetValue(nd);
        if (index >= 0) v = v is Array a && index < a.Length ? a.GetValue(index) : null;
        return v switch
        {
            float f => f,
            int i => i,
            double d => (float)d,
            _ => No_Value,
        };
    }

    private static readonly Dictionary<int, (FieldInfo?, int)> Fields = new();
    private static readonly Regex Indexed = new(@"^(.+)_(\d+)$", RegexOptions.Compiled);

    private static (FieldInfo? field, int index) Field_Of(int id)
    {
        lock (Fields)
        {
            if (Fields.TryGetValue(id, out var known)) return known;
            string? name = null;
            foreach (var s in Misile_DB.me?.status_data ?? []) if (s.ID == id) { name = s.Name; break; }
            (FieldInfo?, int) found = (null, -1);
            if (!string.IsNullOrEmpty(name))
            {
                var t = typeof(Now_Data);
                var f = t.GetField(name, BindingFlags.Public | BindingFlags.Instance);
                if (f != null) found = (f, -1);
                else if (Indexed.Match(name) is { Success: true } m && t.GetField(m.Groups[1].Value, BindingFlags.Public | BindingFlags.Instance) is { } arr && arr.FieldType.IsArray)
                    found = (arr, int.Parse(m.Groups[2].Value, Inv.C));
            }
            // Before the tables are in there is nothing to remember.
            if (Misile_DB.me != null) Fields[id] = found;
            return found;
        }
    }

    /// <summary>The option numbers the status list shows, in order: 1 up to the last, without the skipped ones.</summary>
    public static List<int> Shown_IDs(int last)
    {
        var ids = new List<int>();
        for (int id = 1; id <= last; id++)
            if (id is not (12 or 13 or 55 or 56 or 72 or 74)) ids.Add(id);
        return ids;
    }
}
