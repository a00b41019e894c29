using PortalSiege.Engine;

namespace PortalSiege.Game.Tests.State;

/// <summary>Tests that share the static store and singletons run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StateCollection
{
    public const string Name = "Game state";
}

/// <summary>A clean player state over an in-memory store with this build's key material; no scene, no boot.</summary>
public sealed class StateRig
{
    public readonly MemoryPreferenceStore Store = new();
    public readonly List<string> Events = new();

    public StateRig(string? deviceLanguage = "English")
    {
        Singletons.ClearAll();
        StateEvents.Reset();
        StateLookups.Reset();
        GameBoot.Options = new GameBootOptions { Store = Store, Language = deviceLanguage };
        Security.UseKeys(null);
        Security.Store = Store;
        GameRandom.Current = new GameRandom(7);
    }

    /// <summary>A new Now_Data as the scene makes it (registered), loaded from the store unless asked not to.</summary>
    public Now_Data NewState(bool load = true)
    {
        var state = new GameObject("Now_Data").AddComponent<Now_Data>();
        state.Awake();
        if (load) state.DATALOAD();
        return state;
    }

    /// <summary>Records the HUD and alarm calls in <see cref="Events"/> in the order they happen.</summary>
    public void RecordEvents()
    {
        StateEvents.Gold_Label = t => Events.Add("gold label " + t);
        StateEvents.Gold_Gain_Label = t => Events.Add("gain label " + t);
        StateEvents.Crystal_Label = t => Events.Add("crystal label " + t);
        StateEvents.Medal_Label = t => Events.Add("medal label " + t);
        StateEvents.P_Stone_Label = t => Events.Add("p_stone label " + t);
        StateEvents.Event_Candy_Alarm = () => Events.Add("candy alarm");
        StateEvents.Skill_Alarm = on => Events.Add("skill alarm " + (on ? "on" : "off"));
        StateEvents.Unit_Alarm = on => Events.Add("unit alarm " + (on ? "on" : "off"));
        StateEvents.Arch_Alarm_Shown = () => { Events.Add("goal check"); return false; };
        StateEvents.Missile_Parts_Check = () => Events.Add("missile parts check");
        StateEvents.Show_Speed_Button = () => Events.Add("speed button");
    }

    /// <summary>The store written through a recorder: each secure write appears as "store KEY".</summary>
    public void RecordWrites() => Security.Store = new RecordingStore(Store, Events);

    private sealed class RecordingStore(IPreferenceStore inner, List<string> events) : IPreferenceStore
    {
        private readonly Dictionary<string, string> names = new();

        public string? Get(string key) => inner.Get(key);
        public void Set(string key, string value)
        {
            events.Add("store " + NameOf(key));
            inner.Set(key, value);
        }
        public bool Has(string key) => inner.Has(key);
        public void Delete(string key) => inner.Delete(key);
        public void DeleteAll() => inner.DeleteAll();
        public void Flush() => inner.Flush();

        private string NameOf(string hashed)
        {
            if (names.Count == 0)
                foreach (var n in new[] { "GOLD", "CRYSTAL", "MEDAL", "P_STONE", "Event_Candy", "ALL_MINERAL", "ALL_GAS", "ALL_P_STONE" })
                    names[Security.StoreKey(n)] = n;
            return names.TryGetValue(hashed, out var n2) ? n2 : hashed;
        }
    }
}
