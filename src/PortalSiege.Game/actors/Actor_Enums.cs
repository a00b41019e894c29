/*
 * Kind codes for the battle's actors and shots, numbered explicitly so that reordering members in
 * the source leaves their values unchanged.
 */
namespace PortalSiege.Game;

/// <summary>Projectile kinds; each has its own look.</summary>
public enum Misile_Type { Normal = 0, Direct = 1, Beam = 2, DirectBeam = 3, Boom = 4, FireBall = 5, IceBeam = 6, Lightning = 7, Earth = 8 }

public enum Tribe_Type
{
    HUMAN = 0, ELF = 1, DWARF = 2, HALFLING = 3, ANTHRO = 4, SLIME = 5, UNDEAD = 6, GOBLIN = 7, KNOLL = 8, ORC = 9,
    LIZARD = 10, OGRE = 11, STONE = 12, ANIMAL = 13, BUG = 14, DRAGON = 15,
}

public enum Attack_Type { Melee = 0, Range = 1, Heal = 2, Charge = 3, Follow = 4 }

public enum Idle_Type { Idle = 0, Patrol = 1, Attack = 2, Defense = 3, Charge = 4, Warp = 5 }

/// <summary>
/// NONE is zero, the value a Heal_Type field holds until it is set.
/// </summary>
public enum Heal_Type { NONE = 0, MP = 1, HP = 2 }
