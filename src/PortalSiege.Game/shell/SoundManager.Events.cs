/*
 * Turns game events into clips on one of two channel pools. Effect and Second store the clip at
 * their pool's current slot, play it and step to the next slot, so with 8 effect channels the
 * ninth effect in a row lands on the first channel again. Because the pools are separate, a burst
 * of hits or shots cannot cut off a sound sent through Second, such as a boss's death.
 */
namespace PortalSiege.Game;

/// <summary>The sound events the game calls; each puts its clip on the next channel of its pool.</summary>
public sealed partial class SoundManager
{
    public void Click() => Effect(Click_sound);
    public void Cancel() => Effect(cancel_sound);
    public void Warning() => Effect(warning_sound);
    public void Congretu() => Second(congretu_sound);
    public void Hit() => Effect(hit_sound);
    public void Hit_Critical() => Effect(hit_crit_sound);

    /// <summary>Unit <paramref name="ID"/>'s attack; units without a sound stay silent.</summary>
    public void Attack_CH(int ID)
    {
        var clip = Entry(Attack_CH_sound, ID);
        // An empty entry or an unknown ID stops here, so the effect pool does not step on. Passing
        // it to Effect would be just as silent but would use up a turn in the round.
        if (!string.IsNullOrEmpty(clip)) Effect(clip);
    }

    public void Player_Shot() => Effect(Player_Shot_sound);
    public void Boom() => Effect(Boom_sound);
    public void Booster_A() => Effect(Booster_A_sound);
    public void Booster_B() => Effect(Booster_B_sound);
    public void Punch() => Effect(Punch_sound);
    public void Portal_Die() => Second(Portal_Die_sound);
    public void SteamPACK() => Second(SteamPACK_sound);
    public void GameOver() => Second(gameover_sound);
    public void Fail() => Second(Fail_sound);
    public void Die() => Effect(die_sound);
    public void BOSS_Die() => Second(AnyOf(boss_die_sound));
    /// <summary>
    /// An ID outside 0 to 2 makes Entry return null: nothing plays, yet the slot's stored clip
    /// becomes null and the pool steps on.
    /// </summary>
    public void Diablo_Hurt(int ID) => Second(Entry(Diablo_Hurt_sound, ID));
    public void Diablo_Skill(int ID) => Second(Entry(Diablo_Skill_sound, ID));
    public void Tongue_Skill() => Second(AnyOf(Tongue_Skill_sound));
    public void Fairy_Touch() => Effect(AnyOf(Fairy_sound));
    public void FIRST_START() => Effect(FIRST_START_sound);
    public void Unit_Upgrade() => Effect(Unit_Upgrade_sound);
    public void Unit_Upgrade_Unlock_Ability() => Effect(Unit_Upgrade_Unlock_Ability_sound);
    public void Missile_Upgrade() => Effect(Missile_Upgrade_sound);
    public void Artifact_Upgrade() => Effect(Artifact_Upgrade_sound);
    public void Skill_Upgrade() => Effect(Skill_Upgrade_sound);
    public void Skill_Use(int ID) => Second(Entry(Skill_Use_Sound, ID));
    public void NEW_MISSILE() => Effect(nEW_MISSILE_sound);
    public void FIREShot() => Effect(FIREShot_sound);

    /// <summary>The launch of a projectile of missile kind <paramref name="kind"/> (0 Normal … 8 Earth).</summary>
    public void Missile_Shot(int kind) => Effect(Entry(Missile_Shot_sound, kind));
    public void Coin() => Effect(Coin_sound);
    public void Gas() => Effect(Gas_sound);
    public void Unlock() => Effect(Unlock_sound);
    public void Boss_Appear() => Second(Boss_Appear_sound);
}
