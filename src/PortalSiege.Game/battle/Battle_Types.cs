namespace PortalSiege.Game;

/// <summary>The battle state. The battle itself uses None, Ready, Pause, Play and End.</summary>
public enum GameState
{
    None = 0, Ready = 1, Pause = 2, Play = 3, End = 4, QUEST = 5, Fighting = 6, Fighting_PAUSE = 7, Fighting_CLEAR = 8, Title = 9,
}

/// <summary>The kind of field being played: the level cycle, or one of the five dungeon kinds.</summary>
public enum Stage_Type
{
    Normal = 0, Dungeon_A = 1, Dungeon_B = 2, Dungeon_C = 3, Dungeon_D = 4, Dungeon_E = 5,
}

/// <summary>Life state of an actor: Idle alive, Death dying, Pool free in its pool.</summary>
public enum PlayerState
{
    Idle = 0, Follow = 1, Follow_Player = 2, Follow_Enemy = 3, Comeback = 4, Fighting = 5, Hurt = 6, Normal = 7, Hold = 8,
    Death = 9, Pool = 10, PLAYER_MOVE = 11,
}

public enum MoveState { Stop = 0, Move = 1 }

/// <summary>The side of an actor: the avatar is Player, allied units Friend.</summary>
public enum Ch_Type { Player = 0, Friend = 1, Enemy = 2, Confuse_Enemy = 3, NPC = 4 }

/// <summary>Physics layers of the field.</summary>
public static class Battle_Layers
{
    /// <summary>A living enemy: projectiles and the player's touch body meet it.</summary>
    public const int Live_Enemy = 11;
    /// <summary>A dead or pooled actor: nothing meets it.</summary>
    public const int Dead = 9;
}
