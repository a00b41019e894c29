using System.Numerics;
using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Battle;

/// <summary>The real game booted headless on a manual clock, one fixed step per frame, with the battle's messages
/// and the minerals paid recorded.</summary>
public sealed class Battle_Game
{
    public readonly GameWorld World;
    public readonly List<string> Labels = new(), Warnings = new(), Good = new();

    public Battle_Game(ulong seed = 7)
    {
        World = GameBoot.Boot(new GameBootOptions { SkipLogo = true, Seed = seed, Store = new MemoryPreferenceStore() });
        Battle_Links.Stage_Label = Labels.Add;
        Battle_Links.Warning = Warnings.Add;
        Battle_Links.Good_MSG = Good.Add;
        Step();
    }

    public Fight_Master FM => Fight_Master.me!;
    public Now_Data ND => Now_Data.me!;
    public OBJ_Pool Pool => OBJ_Pool.me!;

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++) World.Frame(GameTime.fixedDeltaTime / GameTime.timeScale);
    }

    public void Run(float gameSeconds) => Step((int)MathF.Ceiling(gameSeconds / GameTime.fixedDeltaTime));

    /// <summary>Starts the normal stage at a level, as a stage jump does, and lets the level start.</summary>
    public void Start_At(int lv, int bestLv = 0)
    {
        ND.LV = lv;
        ND.BEST_LV = Math.Max(bestLv, lv);
        int labels = Labels.Count;
        // What the start sequence does first: the title screen (a full-screen button) goes away.
        UI_Master.me?.Start_Screen?.SetActive(false);
        FM.PLAY_TO_NORMAL_STAGE_Setting();
        for (int i = 0; i < 40 && Labels.Count == labels && FM.stage_type == Stage_Type.Normal; i++) Step();
    }

    /// <summary>Puts enemies of the level's first kind on the field, beside the spawn point.</summary>
    public List<Enemy> Spawn(int count, float x = 6f)
    {
        var kind = Monster_DB.me!.Monster_Groups[ND.NOW_Theme].Monster_ID[0];
        var made = new List<Enemy>();
        for (int i = 0; i < count; i++) made.Add(Pool.Make_Enemy(kind, new Vector3(x + i * 0.3f, -3.5f, 0), false, ND.LV)!);
        return made;
    }

    public static string Text(string key) => Localization.Get(key);

    public Enemy? Live_Portal() => FM.Live_Enemies.Find(e => e.Portal);
    public Enemy? Live_Boss() => FM.Live_Enemies.Find(e => e.BOSS);

    /// <summary>Holds every enemy where it stands (the spawner still runs).</summary>
    public void Freeze_Walkers() => FM.Game_Speed = 0;

    public void Kill(Enemy e)
    {
        e.Invincible = false;
        e.Hurt(0, e.HP * 100000 + 100000, 0, Vector3.Zero, null, false);
    }

    /// <summary>A tap on a widget: pointer down for one step, up the next (the click lands on release).</summary>
    public void Tap(Widget w)
    {
        var at = w.GetCanvasRect().center;
        Input.SetPointer(at, true);
        Step();
        Input.SetPointer(at, false);
        Step();
    }

    public void Walk_Into_Line(Enemy e) => e.transform.position = new Vector3(BattleSceneBuilder.Defence_Line_X, -3.5f, 0);
}
