using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// Runs the main scene's start steps in their required order: the saved state loads first, then the HUD's start
/// screen, the avatar, the tutorial locks, and the purchase and ad services, which all read that state.
/// </summary>
public sealed class Start_Steps : Component
{
    public override void Start()
    {
        var state = Now_Data.me;
        if (state != null && !state.Loaded) state.DATALOAD();
        UI_Master.me?.Show_Start_Screen();
        Start_Seams.Main_Player_Start?.Invoke();
        Start_Seams.Tutorial_Start?.Invoke();
        Start_Seams.Parchase_Start?.Invoke();
        Start_Seams.ADmob_Start?.Invoke();
    }
}
