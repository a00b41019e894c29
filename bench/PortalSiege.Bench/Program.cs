using PortalSiege.Bench;

// Commands: "engine" prints frame time and allocation figures; "state" prints save and notation figures; "tables" prints table load and formula figures; "store-burst FOLDER" writes keys until killed
// (the store's crash test runs it as a child process).
var command = args.Length > 0 ? args[0] : "engine";
switch (command)
{
    case "engine":
        return EngineBench.Run(args.Skip(1).ToArray());
    case "state":
        return StateBench.Run(Console.WriteLine);
    case "tables":
        return TablesBench.Run(Console.WriteLine);
    case "store-burst":
        return StoreBurst.Run(args.Skip(1).ToArray());
    default:
        Console.Error.WriteLine($"Unknown command \"{command}\". Commands: engine, state, tables, store-burst FOLDER");
        return 2;
}
