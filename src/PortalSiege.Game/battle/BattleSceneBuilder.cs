using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// Makes the battle's objects with the main scene: the director, the pool with every enemy, effect, number and
/// pickup it will ever need, the field's backgrounds, the spawn points and the defence line.
/// </summary>
public static class BattleSceneBuilder
{
    /// <summary>One pool group per row of the monster table.</summary>
    public static int Monster_Kinds => Monster_DB.me?.monster_DB.Length ?? 0;
    public const int Enemies_Per_Kind = 16, Portals = 2, Bosses_Per_Kind = 2;
    public const int Hit_Effects = 12, Death_Bursts = 12, Booms = 8, Splashes = 16, Big_Splashes = 4, Player_Splashes = 2;
    public const int Damage_Numbers = 32, Coins = 64;

    /// <summary>Enemies start beyond the view's right edge (about x 10.7 at every zoom); the portal stands inside it.</summary>
    public static readonly Vector3 Normal_Enemy_Spawn = new(13f, -3.6f, 0), Portal_Spawn = new(8.6f, -3.4f, 0);
    public const float Defence_Line_X = -7.5f;
    /// <summary>Half the view height in world units before any unit widens the field.</summary>
    public const float Camera_Size = 6.5f;

    public static void Build(Scene scene)
    {
        Layers();

        var director = new GameObject("Fight_Master");
        var fm = director.AddComponent<Fight_Master>();
        var cameraObj = new GameObject("WorldMap_Camera");
        cameraObj.transform.localPosition = new Vector3(0, 0, -10);
        var camera = cameraObj.AddComponent<Camera2D>();
        camera.orthographicSize = Camera_Size;
        fm.WorldMap_Camera = cameraObj.transform;
        var shaker = director.AddComponent<Camera_Shake>();
        shaker.Apply = offset => camera.shakeOffset = new Vector2(offset.X, offset.Y);
        // Every shake starts and ends with the screen fitting re-applied.
        shaker.Refit = () => ScreenChange_by_ratio.me?.Setting();

        var field = new GameObject("Field");
        fm.Normal_Enemy_Spawn = Point("Normal_Enemy_Spawn", field.transform, Normal_Enemy_Spawn);
        fm.OutSide_Enemy_Spawn = Point("OutSide_Enemy_Spawn", field.transform, Normal_Enemy_Spawn);
        fm.Wall_Spawn = Point("Wall_Spawn", field.transform, new Vector3(10f, -3.6f, 0));
        fm.Portal_Spawn = Point("Portal_Spawn", field.transform, Portal_Spawn);
        Battle_Looks.Backgrounds(fm, field.transform);
        Defence_Line(fm, field.transform);
        Battle_Buttons.Build(fm);
        fm.Drop_Port_anim = Hidden("Drop_Port_anim", field.transform);

        var poolObj = new GameObject("OBJ_Pool");
        var pool = poolObj.AddComponent<OBJ_Pool>();
        var root = poolObj.transform;
        pool.effect_Hitted = Effects("effect_Hitted", root, Hit_Effects, "hit_normal", 4, 0.2f);
        pool.effect_die = Effects("effect_die", root, Death_Bursts, "burst", 6, 0.4f);
        pool.effect_boom = Effects("effect_boom", root, Booms, "burst", 6, 0.4f);
        // Splashes are stains on the ground: drawn under every actor.
        pool.DeadSpill = Effects("DeadSpill", root, Splashes, "splash", 4, 1.2f, 1f, Battle_Looks.Ground_Order);
        pool.BIG_DeadSpill = Effects("BIG_DeadSpill", root, Big_Splashes, "splash", 4, 1.6f, 2.2f, Battle_Looks.Ground_Order);
        pool.Player_DeadSpill = Effects("Player_DeadSpill", root, Player_Splashes, "splash", 4, 99f, 1.6f, Battle_Looks.Ground_Order);
        pool.DMG_panel = new DMG_panel[Damage_Numbers];
        for (int i = 0; i < Damage_Numbers; i++) pool.DMG_panel[i] = Battle_Looks.Damage_Number(root, i);
        pool.Coin = new Fight_Item[Coins];
        for (int i = 0; i < Coins; i++) pool.Coin[i] = Battle_Looks.Pickup(root, i);
        pool.Get_Rare_EF = Battle_Looks.Rare_Effect(root);

        int kinds = Monster_Kinds;
        pool.enemy_group = new Enemy_group[kinds];
        for (int id = 0; id < kinds; id++)
        {
            int count = id == Fight_Master.Portal_ID ? Portals : Enemies_Per_Kind;
            var group = new Enemy_group { enemy = new Enemy[count] };
            for (int k = 0; k < count; k++) group.enemy[k] = Battle_Looks.Enemy(root, id, k, id == Fight_Master.Portal_ID);
            pool.enemy_group[id] = group;
        }
    }

    /// <summary>Dead actors meet nothing; enemies do not meet each other (a full field stays cheap).</summary>
    private static void Layers()
    {
        var t = GameWorld.Current.Triggers;
        for (int i = 0; i < 32; i++) t.SetLayerCollision(Battle_Layers.Dead, i, false);
        t.SetLayerCollision(Battle_Layers.Live_Enemy, Battle_Layers.Live_Enemy, false);
    }

    /// <summary>The avatar's touch body: an enemy that reaches it ends the run.</summary>
    private static void Defence_Line(Fight_Master fm, Transform parent)
    {
        var line = new GameObject("Defence_Line", parent) { tag = "Player" };
        line.transform.localPosition = new Vector3(Defence_Line_X, -3.5f, 0);
        line.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 6f);
        fm.Player ??= line.transform;
    }

    private static Transform Point(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        return go.transform;
    }

    private static GameObject Hidden(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        return go;
    }

    private static GameObject[] Effects(string name, Transform parent, int count, string frames, int frameCount, float life,
        float scale = 1f, int order = Battle_Looks.Effect_Order)
    {
        var all = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject(Inv.F("{0}_{1}", name, i), parent);
            go.transform.localScale = new Vector3(scale, scale, 1);
            go.AddComponent<Effect_Life>().Life = life;
            Battle_Looks.Effect_Frames(go, frames, frameCount, life, order);
            go.SetActive(false);
            all[i] = go;
        }
        return all;
    }
}
