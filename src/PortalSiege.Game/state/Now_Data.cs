using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// The whole player state while the game runs. Every change of a persistent field writes its one key at once
/// through <see cref="Security"/>; <see cref="DATALOAD"/> reads them all back at start-up.
/// </summary>
public partial class Now_Data : Component
{
    public static Now_Data? me;

    /// <summary>The edition flag: the paid edition starts with 300 uranium and shows fewer ads.</summary>
    public bool VIP_Version;

    /// <summary>True once <see cref="DATALOAD"/> ran, so the start step and a direct call never load twice.</summary>
    public bool Loaded;

    static Now_Data()
    {
        Singletons.Register(() => me = null);
        Singletons.Register(StateEvents.Reset);
        Singletons.Register(StateLookups.Reset);
    }

    public override void Awake()
    {
        me = this;
        if (GameBoot.Options.Store != null) Security.Store = GameBoot.Options.Store;
        VIP_Version = Settings.Current.VipVersion;
        Allocate_Arrays();
        Reset_Bonus_Defaults();
    }

    public override void Start()
    {
        if (!Loaded) DATALOAD();
    }
}
