/*
 * Holds the clip names that SoundManager's event methods look up when a sound is due. Single names
 * go straight to a channel pool, while the arrays are read either by an id, where Entry gives null
 * outside the array, or by a random pick through AnyOf. A name is plain text here and reaches the
 * audio device only when the clip is played.
 */
namespace PortalSiege.Game;

/// <summary>The clip of each sound event (names of content/sounds/manifest.json).</summary>
public sealed partial class SoundManager
{
    public string Click_sound = "click";
    public string cancel_sound = "cancel";
    public string warning_sound = "warning";
    public string congretu_sound = "congretu";
    public string hit_sound = "hit";
    public string hit_crit_sound = "hit_crit";
    /// <summary>One attack sound per unit id; an empty entry plays nothing.</summary>
    public string[] Attack_CH_sound = Numbered("attack_ch_{0:00}", 27);
    public string Player_Shot_sound = "player_shot";
    public string Boom_sound = "boom";
    public string Booster_A_sound = "booster_a";
    public string Booster_B_sound = "booster_b";
    public string Punch_sound = "punch";
    public string Portal_Die_sound = "portal_die";
    public string SteamPACK_sound = "steampack";
    public string gameover_sound = "gameover";
    public string Fail_sound = "fail";
    public string die_sound = "die";
    /// <summary>
    /// BOSS_Die picks from these at random, so their order does not matter.
    /// </summary>
    public string[] boss_die_sound = Numbered("boss_die_{0}", 3);
    /// <summary>
    /// Read by the caller's ID: 0 to 2 give a clip, and other values play nothing.
    /// </summary>
    public string[] Diablo_Hurt_sound = Numbered("diablo_hurt_{0}", 3);
    public string[] Diablo_Skill_sound = Numbered("diablo_skill_{0}", 3);
    public string[] Tongue_Skill_sound = Numbered("tongue_skill_{0}", 3);
    public string[] Fairy_sound = Numbered("fairy_{0}", 3);
    public string FIRST_START_sound = "first_start";
    public string Unit_Upgrade_sound = "unit_upgrade";
    public string Unit_Upgrade_Unlock_Ability_sound = "unit_upgrade_unlock_ability";
    public string Missile_Upgrade_sound = "missile_upgrade";
    public string Artifact_Upgrade_sound = "artifact_upgrade";
    public string Skill_Upgrade_sound = "skill_upgrade";
    public string[] Skill_Use_Sound = Numbered("skill_use_{0}", 7);
    public string nEW_MISSILE_sound = "new_missile";
    public string FIREShot_sound = "fireshot";
    /// <summary>Launch sound per missile kind, in the order Normal, Direct, Beam, DirectBeam, Boom, FireBall, IceBeam, Lightning, Earth.</summary>
    public string[] Missile_Shot_sound =
        { "shot_normal", "shot_direct", "shot_beam", "shot_directbeam", "shot_boom", "shot_fireball", "shot_icebeam", "shot_lightning", "shot_earth" };
    public string Coin_sound = "coin";
    public string Gas_sound = "gas";
    public string Unlock_sound = "unlock";
    public string Boss_Appear_sound = "boss_appear";

    /// <summary>
    /// Static so that the field initialisers above can call it. Numbers start at 0 and stop before
    /// count: attack_ch_{0:00} with 27 gives attack_ch_00 to attack_ch_26. The invariant culture
    /// keeps the names independent of the player's regional settings.
    /// </summary>
    private static string[] Numbered(string format, int count) =>
        Enumerable.Range(0, count).Select(i => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, i)).ToArray();
}
