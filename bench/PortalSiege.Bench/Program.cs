using PortalSiege.Bench;

// Commands: "engine" prints frame time and allocation figures; "store-burst FOLDER" writes keys until killed
// (the store's crash test runs it as a child process).
var command = args.Length > 0 ? args[0] : "engine";
switch (command)
{
    case "engine":
        return EngineBench.Run(args.Skip(1).ToArray());
    case "store-burst":
        return StoreBurst.Run(args.Skip(1).ToArray());
    default:
        Console.Error.WriteLine($"Unknown command \"{command}\". Commands: engine, store-burst FOLDER");
        return 2;
}
