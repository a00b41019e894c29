/*
 * Lists the frames of the avatar and the hired units and paints them. All yields the definitions
 * lazily; Actor puts each figure on a canvas of one size with its feet at one fixed point, which
 * also gives the pivot, so frames can be swapped without the figure jumping. DrawUnit splits an id
 * into type and rank and hands over to Trooper, Armour or Aircraft. Portrait repaints a unit at
 * rest through DrawUnit, then crops and scales the result into a round badge.
 */
using PortalSiege.ArtGen.Raster;
using static PortalSiege.ArtGen.Art.Kit;

namespace PortalSiege.ArtGen.Art;

/// <summary>The avatar and the 27 hired units (type = id % 3, rank = id / 3), with their portrait icons.</summary>
public static class Units
{
    const int W = 170, H = 150, FootX = 72, FootY = 136;
    /// <summary>
    /// The vertical pivot is a fraction counted from the bottom, while canvas y grows downward,
    /// hence the subtraction: (150 - 136) / 150 is about 0.093. The horizontal one is 72 / 170,
    /// about 0.424.
    /// </summary>
    static float PivotY => (H - FootY) / (float)H;
    static float PivotX => FootX / (float)W;

    /// <summary>
    /// Indexed by rank, as Helmets is, so both need nine entries.
    /// </summary>
    static readonly Weapon[] InfantryGuns =
        [Weapon.Rifle, Weapon.Shotgun, Weapon.Flamer, Weapon.Sniper, Weapon.Minigun, Weapon.Plasma, Weapon.Launcher, Weapon.Railgun, Weapon.Blaster];
    static readonly int[] Helmets = [0, 2, 1, 3, 0, 4, 1, 2, 4];

    public static readonly TrooperStyle AvatarStyle = new(Pal.Blue, Pal.Yellow, Pal.Cyan, 2, Weapon.Bazooka, true, 0);

    static readonly string[] Kinds = ["infantry", "armour", "air"];

    public static IEnumerable<SpriteDef> All()
    {
        float[] idleBob = [0, 1, 2, 1];
        for (int i = 0; i < 4; i++)
        {
            var pose = new Pose(Bob: idleBob[i]);
            yield return Actor($"avatar_idle_{i}", "avatar standing with the bazooka, breathing loop", c => Trooper.Draw(c, AvatarStyle, pose));
        }
        (float r, float f)[] shoot = [(7, 26), (4, 14), (1, 0)];
        for (int i = 0; i < 3; i++)
        {
            var pose = new Pose(Recoil: shoot[i].r, Flash: shoot[i].f);
            yield return Actor($"avatar_shoot_{i}", "avatar firing: recoil and muzzle flash, then settle", c => Trooper.Draw(c, AvatarStyle, pose));
        }
        float[] legs = [28, 0, -28, 0];
        for (int i = 0; i < 4; i++)
        {
            // The legs swing in opposition, and Bob is -3 on the odd frames, where both are at 0.
            // The pose is declared inside the loop, so each closure keeps its own.
            var pose = new Pose(Bob: i % 2 == 1 ? -3 : 0, LegFront: legs[i], LegBack: -legs[i]);
            yield return Actor($"avatar_run_{i}", "avatar running, leg cycle", c => Trooper.Draw(c, AvatarStyle, pose));
        }
        for (int id = 0; id < 27; id++)
        {
            int uid = id;
            string kind = Kinds[id % 3];
            for (int f = 0; f < 2; f++)
            {
                int ff = f;
                yield return Actor($"unit_{id:00}_idle_{f}", $"unit {id} ({kind}, rank {id / 3}) idle frame", c => DrawUnit(c, uid, ff == 0 ? 0 : 1, 0, 0, ff));
                yield return Actor($"unit_{id:00}_attack_{f}", $"unit {id} ({kind}) firing frame", c => DrawUnit(c, uid, 0, ff == 0 ? 5 : 2, ff == 0 ? 20 : 0, ff));
            }
            yield return new SpriteDef
            {
                Name = $"icon_unit_{id:00}",
                Desc = $"portrait badge of unit {id} ({kind})",
                Draw = () => Portrait(uid),
            };
        }
    }

    static SpriteDef Actor(string name, string desc, Action<Canvas> draw) => new()
    {
        Name = name,
        Desc = desc,
        PivotX = PivotX,
        PivotY = PivotY,
        Draw = () => Sticker(W, H, c => { c.Translate(FootX, FootY); draw(c); }),
    };

    /// <summary>
    /// The caller must have moved the canvas origin to the feet. Id 14 gives 14 % 3 = 2 and 14 / 3
    /// = 4, the aircraft of rank 4. Aircraft receive bob negated and tripled, so an idle bob of 1
    /// raises them by 3, where it lowers an armour hull.
    /// </summary>
    public static void DrawUnit(Canvas c, int id, float bob, float recoil, float flash, int phase)
    {
        int rank = id / 3;
        var col = Pal.Team[rank];
        switch (id % 3)
        {
            case 0:
                c.Save().Scale(0.82f);
                var st = new TrooperStyle(col, rank == 2 ? Pal.Red : Pal.Yellow, rank == 8 ? Pal.Red : Pal.Cyan, Helmets[rank], InfantryGuns[rank], rank != 3, rank / 3 + 1);
                Trooper.Draw(c, st, new Pose(Bob: bob, Recoil: recoil, Flash: flash));
                c.Restore();
                break;
            case 1:
                c.Save().Scale(0.92f);
                Armour.Draw(c, rank, col, bob, recoil, flash, phase);
                c.Restore();
                break;
            default:
                Aircraft.Draw(c, rank, col, -bob * 3, recoil, flash, phase);
                break;
        }
    }

    static Image Portrait(int id)
    {
        var full = Sticker(W, H, c => { c.Translate(FootX, FootY); DrawUnit(c, id, 0, 0, 0, 0); });
        var (bx, by, bw, bh) = Effects.Bounds(full);
        var body = full.Crop(bx, by, bw, bh);
        var col = Pal.Team[id / 3];
        return Plain(96, 96, c =>
        {
            var disc = S().Circle(48, 48, 44);
            c.Fill(S().Circle(48, 48, 47), Pal.Ink);
            c.Fill(disc, c.Lin(0, 4, 0, 92, col.Light(0.45f), col.Shade(0.35f)));
            c.PushClip(disc);
            // The body is fitted into 84 by 84; infantry is then enlarged by 1.25 and hung from y
            // = 10 instead of being centred. A trooper cropped to 60 by 100 gets 0.84 * 1.25 =
            // 1.05 and is 105 high, so its feet end at 115, below the 96 pixel badge, and the head
            // and chest fill the disc.
            float s = Math.Min(84f / bw, 84f / bh) * (id % 3 == 0 ? 1.25f : 1f);
            float dw = bw * s, dh = bh * s;
            c.Img.DrawScaled(body, 48 - dw / 2, id % 3 == 0 ? 10 : 48 - dh / 2, dw, dh);
            c.PopClip();
            c.Fill(S().Ring(48, 48, 47, 43), Pal.Ink);
            c.Fill(S().Ring(48, 48, 43, 40), Col.White.WithA(0.35f));
        });
    }
}
