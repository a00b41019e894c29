/*
 * Lists five sprites per roster entry, four walk phases and one hit frame, and leaves the painting
 * to Creature.Draw. Def fixes canvas size and pivot at once from the role's scale, while the
 * drawing itself waits in the Draw lambda.
 */
using PortalSiege.ArtGen.Raster;
using static PortalSiege.ArtGen.Art.Kit;

namespace PortalSiege.ArtGen.Art;

public enum Role { Normal, Boss, Golem }

/// <summary>Every monster id with its walk and hit frames; bosses and golems are drawn larger.</summary>
public static class Monsters
{
    public static IEnumerable<SpriteDef> All()
    {
        foreach (var (id, look) in Roster.Entries)
        {
            for (int f = 0; f < 4; f++)
            {
                int ff = f;
                yield return Def($"mon_{id:00}_walk_{f}", $"{look.Desc}, walk frame {f}", id, look, ff, false);
            }
            yield return Def($"mon_{id:00}_hit", $"{look.Desc}, flinching white when hit", id, look, 0, true);
        }
    }

    static SpriteDef Def(string name, string desc, int id, Roster.Look look, int phase, bool hit)
    {
        float scale = look.Role switch { Role.Boss => 2.1f, Role.Golem => 1.35f, _ => 1f };
        int w = (int)(160 * scale), h = (int)(150 * scale);
        // The ground line lies 12 scaled units above the bottom edge, and PivotY is that gap as a
        // share of the height. A golem gets h = 202, footY = 186 and a pivot of 16 / 202.
        int footY = h - (int)(12 * scale);
        return new SpriteDef
        {
            Name = name,
            Desc = desc,
            PivotX = 0.5f,
            PivotY = (h - footY) / (float)h,
            Draw = () =>
            {
                var img = Sticker(w, h, c =>
                {
                    c.Translate(w / 2f, footY).Scale(scale);
                    // Turns about a point on the ground line, in creature units, because origin
                    // and scale are already set.
                    if (hit) c.RotateAt(9, 20, 0);
                    Creature.Draw(c, look.Body, Pal.Theme[look.Theme], phase, look.Role == Role.Boss, id);
                }, 3f, 5f * MathF.Sqrt(scale));
                // Returns before the aura, so a struck boss has no glow.
                if (hit) return Effects.Tint(img, Col.White, 0.55f);
                // A warm aura marks a boss from across the field, whatever its theme's colours.
                return look.Role == Role.Boss ? Effects.Glow(img, Col.Hex("FF4D5E").WithA(0.8f), 11, 0.7f) : img;
            },
        };
    }
}
