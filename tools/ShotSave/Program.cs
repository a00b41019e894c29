using System.Globalization;
using PortalSiege.Engine;
using PortalSiege.Game;

// Writes a save into a data folder for screenshots and looking at later stages:
//   dotnet run --project tools/ShotSave -- DIR [--lv N] [--units N] [--unit-lv N] [--gold DIGITS]
// then run the game with --data-dir DIR. The save goes through the game's own secure store, as the game writes it.
if (args.Length == 0 || args[0].StartsWith("--", StringComparison.Ordinal))
{
    Console.Error.WriteLine("usage: ShotSave DIR [--lv N] [--units N] [--unit-lv N] [--gold DIGITS]");
    return 2;
}
string dir = Path.GetFullPath(args[0]);
int Opt(string name, int fallback)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
}
int at = Array.IndexOf(args, "--gold");
string gold = at >= 0 && at + 1 < args.Length ? args[at + 1] : "1000000";
if (!gold.All(char.IsAsciiDigit)) { Console.Error.WriteLine("--gold takes decimal digits"); return 2; }
int lv = Opt("--lv", 19), units = Math.Clamp(Opt("--units", 9), 0, Unit_Icons.Kinds), unitLv = Opt("--unit-lv", 30);

Directory.CreateDirectory(dir);
Security.UseKeys(SecurityKeys.FromSettings(Settings.Current));
using var store = SqlitePreferenceStore.OpenInFolder(dir);
Security.Store = store;
Security.SetInt("LV", lv);
Security.SetInt("BEST_LV", lv);
Security.SetString("GOLD", gold);
for (int i = 0; i < units; i++) Security.SetInt(SaveKeys.Now_Unit_LV(i), unitLv);
Security.Save();
Console.WriteLine($"save in {dir}: LV {lv}, {units} units at level {unitLv}, {gold} minerals");
return 0;
