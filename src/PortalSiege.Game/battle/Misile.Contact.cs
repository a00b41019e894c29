using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>What a projectile does to the enemy it touches; the enemy's contact handler hands the touch here.</summary>
public partial class Misile
{
    public const string Tag = "Misile";

    /// <summary>
    /// A projectile body touched a living enemy: the hit spark, the damage, the golem's pay, the avatar's execute,
    /// then the projectile flies on (piercing), stays (an explosion) or retires.
    /// </summary>
    public static void Enemy_Contact(Enemy enemy, Collider2D other)
    {
        var m = other.gameObject.GetComponent<Misile>();
        if (m == null) return;
        SoundManager.me?.Hit();
        var hp = enemy.Hit_Point.position;
        var mp = m.ThisTransform.position;
        Army_Links.Effect_Hit((hp + mp) * 0.5f);
        enemy.attacked_BY = m.owner;
        if (!m.WORK_Possible) return;

        if (enemy.GOLREM_HELLSTONE)
        {
            enemy.Hurt(0, BigNum.One, 0, mp, m.owner, m.Critical);
            Army_Links.Hellstone_Hit(enemy);
            m.Exit();
            return;
        }

        enemy.Hurt(0, m.DMG, m.KnockBack, mp, m.owner, m.Critical);

        if (enemy.Golrem)
        {
            var nd = Now_Data.me;
            BigNum b = enemy.Basic_Data.HP / 1000;
            if (b < 1) b = 1;
            if (nd != null) enemy.Drop_GOLD(Enemy.Gold_Bonus(b, nd.GOLD_BONUS_PER_GOLREM), 1);
        }

        if (m.After_Bomb)
        {
            Fight_Master.me?.CameraShake_Long();
            SoundManager.me?.Hit();
            return;
        }

        if (m.owner is { CH_TYPE: Ch_Type.Player } && Avatar_Extras(enemy)) return;

        if (m.Piercing && !enemy.Portal) return;
        if (m.Oneshot) m.Exit();
        else m.Boom();
    }

    /// <summary>The mineral shot's pay and the execute of a weakened enemy; true when the enemy was executed.</summary>
    private static bool Avatar_Extras(Enemy enemy)
    {
        var nd = Now_Data.me;
        var shooter = Main_Player.me;
        if (nd == null) return false;
        if (shooter is { Add_Mineral_ING: true })
        {
            int skillValue = Army_Links.Skill_Value(1);
            int pct = (int)(nd.GOLD_BONUS_PER_ALL + nd.GOLD_BONUS_PER_NORMAL + shooter.Mineral_Bonus_ING + skillValue);
            BigNum bonus = Army_Links.Monster_Gold(1, nd.LV) * pct * (nd.SKILL_Value_Plus[1] + 100) / 10000;
            enemy.Drop_GOLD(bonus, 1);
        }
        bool ordinary = !enemy.BOSS && !enemy.Portal && !enemy.DUNGEON_BOSS;
        if (ordinary && nd.JUST_KILL_20 > 0 && enemy.HP * 5 < enemy.Basic_Data.HP
            && nd.JUST_KILL_20 > GameRandom.Current.Range(0, 99))
        {
            enemy.Die();
            return true;
        }
        return false;
    }
}
