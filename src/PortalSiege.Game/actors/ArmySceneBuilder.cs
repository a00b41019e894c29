using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// Builds the player's side of the field: the avatar and its shooter, the 27 units (hidden until hired), the rings
/// of pooled projectiles, the action men, the tap control and the unit list. Runs after the battle's builder.
/// </summary>
public static class ArmySceneBuilder
{
    /// <summary>Projectiles meet only living enemies and cleaner zones.</summary>
    public const int Shot_Layer = 10;
    public const int Cleaner_Layer = 12;
    public const int Shots = 192, Big_Shots = 6, Small_Shots = 40, Fire_Shots = 48, Landing_Dust = 8;
    public const int Actor_Order = 5, Shot_Order = 25;

    public static readonly Vector3 Avatar_Position = new(-8.6f, -3.3f, 0);

    public static void Build(Scene scene)
    {
        Layers();
        var root = new GameObject("Army");
        var hub = root.AddComponent<Army_Hub>();
        Build_Pools(root.transform);

        var shooterObj = new GameObject("Main_Player", root.transform);
        var shooter = shooterObj.AddComponent<Main_Player>();
        var avatar = Army_Looks.Avatar(shooterObj.transform, Avatar_Position);
        shooter.player = avatar;
        shooter.Bigshot_Point = Point(avatar.transform, "Bigshot_Point", new Vector3(0.6f, 0.9f, 0));
        shooter.Smallshot_Point = Point(avatar.transform, "Smallshot_Point", new Vector3(0.2f, 1.4f, 0));
        shooter.Main_Bazuka = new GameObject?[4];
        hub.Player = avatar;

        var units = new GameObject("Units", root.transform);
        hub.Units = new Character[Now_Data.Unit_Kinds];
        for (int id = 0; id < hub.Units.Length; id++) hub.Units[id] = Army_Looks.Unit(units.transform, id, Unit_Place(id));

        hub.action_man = Army_Looks.Action_Man(root.transform, "Action_Man", true, 0f);
        hub.Mini_mans = new ActionMan[3];
        for (int i = 0; i < hub.Mini_mans.Length; i++)
            hub.Mini_mans[i] = Army_Looks.Action_Man(root.transform, "Mini_Man_" + Inv.S(i), false, 0.3f * i);

        Cleaner(root.transform, new Vector3(17f, 0, 0), new Vector2(1f, 30f));
        Cleaner(root.transform, new Vector3(0, 12f, 0), new Vector2(40f, 1f));
        hub.Landing_Dust = new GameObject[Landing_Dust];
        for (int i = 0; i < Landing_Dust; i++) hub.Landing_Dust[i] = Army_Looks.Dust(root.transform, i);

        var canvasObj = new GameObject("Army_UI");
        canvasObj.AddComponent<UICanvas>();
        Tap_Control(canvasObj.transform, shooter);
        Unit_Screen_Builder.Build();
    }

    /// <summary>
    /// Where unit id stands. Each kind has its own band (infantry behind, armour in front and below, aircraft above
    /// the field); the nine ranks of a kind stand in two staggered rows, spaced by the kind's width so that neighbours
    /// barely touch. Rank 0 stands nearest the avatar, and every row starts right of the avatar's picture so no unit
    /// covers it; the ninth tank still ends left of mid-field, inside the narrowest view.
    /// </summary>
    public static Vector3 Unit_Place(int id)
    {
        var kind = Army_Links.Unit_Row(id)?.unit_TYPE ?? Unit_Type.Human;
        int rank = id / 3, back = rank % 2, col = rank / 2;
        var (x0, step, front, rise) = kind switch
        {
            Unit_Type.Air => (-6.9f, 2.15f, 0.6f, 1.0f),
            Unit_Type.Mechanic => (-6.5f, 2.1f, -4.6f, 0.75f),
            _ => (-6.9f, 1.35f, -2.45f, 0.55f),
        };
        return new Vector3(x0 + (col + 0.5f * back) * step, front + back * rise, 0);
    }

    private static void Layers()
    {
        var t = GameWorld.Current.Triggers;
        for (int i = 0; i < 32; i++) t.SetLayerCollision(Shot_Layer, i, false);
        t.SetLayerCollision(Shot_Layer, Battle_Layers.Live_Enemy, true);
        t.SetLayerCollision(Shot_Layer, Cleaner_Layer, true);
    }

    private static void Build_Pools(Transform parent)
    {
        var obj = new GameObject("Misile_Pools", parent);
        var pools = obj.AddComponent<Misile_Pools>();
        pools.Fireball_misile = Ring(obj.transform, "Shot", Shots, 0.18f);
        pools.Big_misile_misile = Ring(obj.transform, "Big_Shot", Big_Shots, 0.45f);
        pools.Small_misile_misile = Ring(obj.transform, "Small_Shot", Small_Shots, 0.15f);
        pools.Fire_misile_misile = Ring(obj.transform, "Fire_Shot", Fire_Shots, 0.15f);
    }

    private static Misile[] Ring(Transform parent, string name, int count, float radius)
    {
        var ring = new Misile[count];
        for (int i = 0; i < count; i++) ring[i] = Army_Looks.Projectile(parent, name + "_" + Inv.S(i), radius);
        return ring;
    }

    private static void Cleaner(Transform parent, Vector3 at, Vector2 size)
    {
        var go = new GameObject("Misile_Cleaner", parent) { layer = Cleaner_Layer };
        go.transform.localPosition = at;
        go.AddComponent<BoxCollider2D>().size = size;
        go.AddComponent<Misile_Cleaner>();
    }

    /// <summary>The whole field is the tap control: each click is one tap of the player.</summary>
    private static void Tap_Control(Transform canvas, Main_Player shooter)
    {
        var go = new GameObject("Field_Tap", canvas);
        var tap = go.AddComponent<Button>();
        tap.size = new Vector2(UICanvas.Width, UICanvas.Height);
        tap.depth = -100;
        tap.onClick = shooter.REAL_TAP;
    }

    private static Transform Point(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        return go.transform;
    }
}
