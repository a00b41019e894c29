using PortalSiege.Engine;

namespace PortalSiege.Bench;

/// <summary>
/// Writes "key{i}" = "value{i}" to the store in a data folder for ever, printing i after each Set has returned,
/// so whoever kills this process knows which writes were acknowledged.
/// </summary>
internal static class StoreBurst
{
    public static int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("store-burst needs a data folder");
            return 2;
        }
        using var store = SqlitePreferenceStore.OpenInFolder(args[0]);
        var stdout = Console.Out;
        stdout.WriteLine("ready");
        stdout.Flush();
        for (long i = 0; ; i++)
        {
            store.Set("key" + i.ToString(Inv.C), "value" + i.ToString(Inv.C) + new string('x', (int)(i % 97)));
            stdout.WriteLine(i.ToString(Inv.C));
            stdout.Flush();
        }
    }
}
