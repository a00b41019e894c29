using PortalSiege.Engine;

namespace PortalSiege.Game.Tests.Army;

/// <summary>Army tests boot the whole game on the engine's static world, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ArmyCollection
{
    public const string Name = "Army";
}

/// <summary>The real game booted headless into the main scene, over an in-memory store and a fixed seed.</summary>
public sealed class ArmyRig
{
    public readonly HeadlessHost Host;
    public readonly MemoryPreferenceStore Store = new();
    public readonly List<string> Warnings = new();

    public ArmyRig(ulong seed = 7)
    {
        Host = new HeadlessHost(() => GameBoot.Boot(new GameBootOptions { Store = Store, Seed = seed, SkipLogo = true, Language = "English" }));
        Host.Step();
        Battle_Links.Warning = Warnings.Add;
    }

    public Now_Data State => Now_Data.me!;
    public Main_Player Shooter => Main_Player.me!;
    public Army_Hub Hub => Army_Hub.me!;
    public Fight_Master? Director => Fight_Master.me;
}
