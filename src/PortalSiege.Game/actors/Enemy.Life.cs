using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>Damage, death and the rewards a death pays. Rewards are credited at once; the pickups only show them.</summary>
public partial class Enemy
{
    /// <summary>Applies one hit with every damage bonus. <paramref name="MAIN_Ele"/>, <paramref name="K_Value"/> and
    /// <paramref name="From"/> have no effect.</summary>
    public void Hurt(int MAIN_Ele, BigNum DMG, float K_Value, Vector3 From, Character? FromCH, bool critical)
    {
        Shake_Hit();
        attacked_BY = FromCH;
        if (PS == PlayerState.Death || PS == PlayerState.Pool) return;
        var nd = Now_Data.me!;
        Real_DMG = DMG;
        Multiply = 100f + Target_Bonus(nd);
        var fm = Fight_Master.me;
        Multiply += nd.ATTACK_PER_Enemy_Count * (fm == null ? 0 : fm.Live_Enemies.Count);
        // PERF: with no bonus the amount stays as it is; the two big-number operations would only allocate.
        float percent = MathF.Truncate(Multiply);
        if (percent != 100f) Real_DMG = Real_DMG * (BigNum)percent / 100;
        if (Real_DMG < 1) Real_DMG = 1;
        var damage = Real_DMG;
        // Still off screen to the right: the hit barely counts and is never critical.
        if (ThisTransform.position.X > 12f)
        {
            damage /= 10000;
            critical = false;
        }
        HP_MINUS(damage, critical);
    }

    private float Target_Bonus(Now_Data nd)
    {
        if (BOSS) return nd.DMG_PLUS_PER_BOSS_TARGET;
        if (Golrem) return nd.DMG_PLUS_PER_GOLREM_TARGET;
        if (Portal) return nd.DMG_PLUS_PER_Portal_TARGET;
        if (DUNGEON_BOSS) return nd.DMG_PLUS_PER_DUNGEON_BOSS_TARGET + Dungeon_Boss_Bonus(nd);
        return nd.DMG_PLUS_PER_NORMAL_TARGET;
    }

    /// <summary>The extra bonus against a dungeon boss of kind A, B or D (dungeon bosses come with the dungeons).</summary>
    protected virtual float Dungeon_Boss_Bonus(Now_Data nd) => 0f;

    public void HP_MINUS(BigNum value, bool critical)
    {
        if (Invincible)
        {
            // Hitting a shielded portal calls the next group at once.
            if (Fight_Master.me != null) Fight_Master.me.Mop_delay_ADD = 0;
            return;
        }
        if (value <= 0) return;
        if (GOLREM_HELLSTONE) HP -= 1;
        else
        {
            HP -= value;
            var bar = HP_bar != null ? HP_bar.transform.position.Y : Hit_Point.position.Y;
            OBJ_Pool.me?.Show_Damage(value, critical, new Vector3(ThisTransform.position.X, bar + 0.3f, 0));
        }
        HP_bar?.gameObject.SetActive(true);
        HPUpdate();
    }

    public void HPUpdate()
    {
        if (HP < 0) HP = 0;
        if (HP_bar != null) HP_bar.Value = Now_Data.Divide_to_Float(HP, Basic_Data.HP);
        if (HP_text != null && HP_text.gameObject.activeInHierarchy) HP_text.text = Now_Data.INT_to_ABC(HP);
        if (HP == 0) Die();
    }

    /// <summary>Refuses an enemy that is hidden or already dying, so a second lethal hit in one step does nothing.</summary>
    public void Die()
    {
        if (!gameObject.activeInHierarchy || PS == PlayerState.Death) return;
        if (PS == PlayerState.Pool) return;
        StopAllCoroutines();
        TRUE_DEATH();
    }

    public void TRUE_DEATH()
    {
        var fm = Fight_Master.me!;
        var nd = Now_Data.me!;
        var db = Monster_DB.me!;
        var pool = OBJ_Pool.me!;
        var rnd = GameRandom.Current;
        PS = PlayerState.Death;
        HP = 0;
        Changed_Speed = 0;
        gameObject.layer = Battle_Layers.Dead;
        pool.Make_OBJ(pool.effect_die, ref OBJ_Pool.effect_die_Number, Hit_Point.position);

        if (Portal)
        {
            SoundManager.me?.Portal_Die();
            pool.Make_OBJ(pool.BIG_DeadSpill, ref OBJ_Pool.BIG_DeadSpill_Number, ThisTransform.position);
            if (rnd.Range(0, 9) <= 1)
                Battle_Links.Player_Chat(Battle_Links.Text(Inv.F("PLAYER_CHAT_{0:000}", rnd.Range(0, 9))));
            fm.Next_LV_START();
            // The portal pays the minerals of the level it opened.
            Drop_GOLD(Gold_Bonus(db.Monster_Gold_by_LV(CH_ID, nd.LV, false), nd.GOLD_BONUS_PER_PORTAL), 20);
            if (portal_data != null && portal_data.Portal_Color > 0) Make_Portal_Parts(portal_data.Portal_Color, portal_data.Drop_Parts);
        }
        else if (BOSS)
        {
            SoundManager.me?.BOSS_Die();
            pool.Make_OBJ(pool.BIG_DeadSpill, ref OBJ_Pool.BIG_DeadSpill_Number, ThisTransform.position);
            var held = nd.GOLD;
            Drop_GOLD(Gold_Bonus(db.Monster_Gold_by_LV(CH_ID, nd.LV, true), nd.GOLD_BONUS_PER_BOSS), 20);
            Boss_Interest(nd, held);
            if (nd.Boss_P_stone > rnd.Range(0, 99))
            {
                Make_P_Stone();
                Make_P_Stone();
                nd.P_STONE_Change(2);
            }
            fm.Next_LV_START();
            Count_Boss_Kill(nd);
        }
        else
        {
            if (Golrem) Drop_GOLD(Gold_Bonus(db.Monster_Gold_by_LV(CH_ID, nd.LV, false), nd.GOLD_BONUS_PER_GOLREM), 40);
            SoundManager.me?.Die();
            if (!DUNGEON_MONSTER)
            {
                pool.Make_OBJ(pool.DeadSpill, ref OBJ_Pool.DeadSpill_Number, ThisTransform.position);
                Drop_GOLD(Gold_Bonus(db.Monster_Gold_by_LV(CH_ID, nd.LV, false), nd.GOLD_BONUS_PER_NORMAL), 1);
            }
            if (DUNGEON_BOSS)
            {
                SoundManager.me?.BOSS_Die();
                pool.Make_OBJ(pool.BIG_DeadSpill, ref OBJ_Pool.BIG_DeadSpill_Number, ThisTransform.position);
            }
        }

        bool candy = Event_Mon;
        Remove();
        fm.Live_Enemies.Remove(this);
        Count_Kill(nd);
        if (DUNGEON_BOSS) Dungeon_Boss_Kill_Check();
        if (DUNGEON_MONSTER) Dungeon_Monster_Death();
        if (candy)
        {
            SoundManager.me?.Artifact_Upgrade();
            nd.EVENT_Candy_Change(1);
            MakeEVENT_CANDY();
        }
    }

    /// <summary>The boss kill's interest on the minerals held, GOLD / 100 × trunc(Boss_Save_Gold), taken from the
    /// balance before the boss's own drop; the message names what was really paid.</summary>
    private static void Boss_Interest(Now_Data nd, BigNum held)
    {
        if (nd.Boss_Save_Gold <= 0) return;
        var interest = held / 100 * (BigNum)MathF.Truncate(nd.Boss_Save_Gold);
        Battle_Links.Good_MSG(Inv.F("{0}{1}{2}", Battle_Links.Text("BOSS_DROP_GOLD_A"),
            Now_Data.INT_to_ABC(interest), Battle_Links.Text("BOSS_DROP_GOLD_B")));
        nd.GoldChange(interest);
    }

    private void Count_Boss_Kill(Now_Data nd)
    {
        nd.NOW_BOSSKILL += 1;
        nd.ALL_BOSSKILL += 1;
        Security.SetString("NOW_BOSSKILL", nd.NOW_BOSSKILL.ToString(Inv.C));
        Security.SetString("ALL_BOSSKILL", nd.ALL_BOSSKILL.ToString(Inv.C));
        nd.Check_Possible(Quest_Goal_Type.ALL_BOSSKILL);
        // The first five boss kills each unlock their achievement once.
        if (nd.ALL_BOSSKILL < 6) Battle_Links.Unlock_Achievement(Inv.F("arch_{0}", nd.ALL_BOSSKILL));
        Battle_Links.Subquest_Refresh(Quest_Goal_Type.NOW_BOSSKILL);
    }

    private static void Count_Kill(Now_Data nd)
    {
        nd.NOW_KILL += 1;
        nd.ALL_KILL += 1;
        if (nd.ALL_KILL % 10 == 0)
        {
            Security.SetString("NOW_KILL", nd.NOW_KILL.ToString(Inv.C));
            Security.SetString("ALL_KILL", nd.ALL_KILL.ToString(Inv.C));
            nd.Check_Possible(Quest_Goal_Type.ALL_KILL);
        }
        Battle_Links.Subquest_Refresh(Quest_Goal_Type.NOW_KILL);
    }

    /// <summary>A dungeon boss's own kill check (dungeons come later).</summary>
    protected virtual void Dungeon_Boss_Kill_Check() { }

    /// <summary>A dungeon monster's death: hell-stone boxes or the dungeon-C kill count (dungeons come later).</summary>
    protected virtual void Dungeon_Monster_Death() { }

    /// <summary>The gold bonus X of a base: base × trunc(GOLD_BONUS_PER_ALL + X + mineral booster) / 100.</summary>
    public static BigNum Gold_Bonus(BigNum value, float X)
    {
        var nd = Now_Data.me!;
        return value * (BigNum)MathF.Truncate(nd.GOLD_BONUS_PER_ALL + X + Battle_Links.Mineral_Bonus_ING()) / 100;
    }

    /// <summary>Pays minerals: sometimes (or always for the doubled golem) ten times as much in golden pickups.</summary>
    public void Drop_GOLD(BigNum value, int icon_count)
    {
        var nd = Now_Data.me!;
        bool golden = nd.Gold_Mineral_PER > GameRandom.Current.Range(0, 99) || CH_ID == 25;
        nd.GoldChange(golden ? value * 10 : value);
        for (int i = 0; i < icon_count; i++)
        {
            if (golden) Make_GOLDCoin(); else MakeCoin();
        }
    }
}
