using PortalSiege.Bench;

// Each command prints its figures against their budgets and exits non-zero when one is missed.
// One line per command, so that figures added side by side merge cleanly.
var commands = new SortedDictionary<string, Func<string[], int>>(StringComparer.Ordinal)
{
    ["engine"] = a => EngineBench.Run(a),
    ["state"] = _ => StateBench.Run(Console.WriteLine),
    ["tables"] = _ => TablesBench.Run(Console.WriteLine),
    ["battle"] = a => BattleBench.Run(a, Console.WriteLine),
    ["army"] = a => ArmyBench.Run(a, Console.WriteLine), // [MINUTES] of a full field headless
    ["atlas"] = a => AtlasBench.Run(a),
    ["store-burst"] = a => StoreBurst.Run(a), // writes keys into FOLDER until killed (the store's crash test)
};

var command = args.Length > 0 ? args[0] : "engine";
if (command == "all")
{
    int failed = 0;
    foreach (var (name, run) in commands)
    {
        if (name == "store-burst") continue;
        Console.WriteLine($"== {name}");
        if (run([]) != 0) failed++;
    }
    return failed == 0 ? 0 : 1;
}
if (commands.TryGetValue(command, out var chosen)) return chosen(args.Skip(1).ToArray());
Console.Error.WriteLine($"Unknown command \"{command}\". Commands: all, {string.Join(", ", commands.Keys)}");
return 2;
