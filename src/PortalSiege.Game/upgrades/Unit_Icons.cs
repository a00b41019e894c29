/*
 * Maps unit ids to sprite names: the table of icon names is filled once when the class is
 * initialised, while Frame composes its name on each call.
 */
namespace PortalSiege.Game;

/// <summary>Unit pictures by id ("icon_unit_07", "unit_07_idle_0"), built once so rows and actors allocate nothing.</summary>
public static class Unit_Icons
{
    public const int Kinds = 27;

    private static readonly string[] Icons = Build(i => "icon_unit_" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// An id outside 0 to 26 falls back to the first icon, so Of(27) gives "icon_unit_00".
    /// </summary>
    public static string Of(int id) => id >= 0 && id < Kinds ? Icons[id] : Icons[0];

    public static string Frame(int id, string motion, int frame) =>
        "unit_" + id.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "_" + motion + "_" + frame.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] Build(Func<int, string> name)
    {
        var a = new string[Kinds];
        for (int i = 0; i < Kinds; i++) a[i] = name(i);
        return a;
    }
}
