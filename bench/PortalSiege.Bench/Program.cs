using PortalSiege.Bench;

// Commands: "engine" prints frame time and allocation figures; "state" prints save and notation figures; "army [MINUTES]" runs a full
// battle field headless and prints its frame, speed and allocation figures; "store-burst FOLDER" writes keys until killed
// (the store's crash test runs it as a child process).
var command = args.Length > 0 ? args[0] : "engine";
switch (command)
{
    case "engine":
        return EngineBench.Run(args.Skip(1).ToArray());
    case "state":
        return StateBench.Run(Console.WriteLine);
    case "army":
        return ArmyBench.Run(args.Skip(1).ToArray(), Console.WriteLine);
    case "store-burst":
        return StoreBurst.Run(args.Skip(1).ToArray());
    default:
        Console.Error.WriteLine($"Unknown command \"{command}\". Commands: engine, state, army [MINUTES], store-burst FOLDER");
        return 2;
}
