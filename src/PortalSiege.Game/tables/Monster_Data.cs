using System.Numerics;

namespace PortalSiege.Game;

/// <summary>One band of ten levels.</summary>
public sealed class Stage_Data
{
    public int Theme;
    public float Enemy_Delay;
    public BigInteger Basic_HP;
    public BigInteger HP_per_LV;
    public BigInteger Drop_Gold;
}

/// <summary>One monster; the row index is the monster id.</summary>
public sealed class Monster_Data
{
    public string Name = "";
    public string Sprite = "";
    /// <summary>Hit-point factor in percent (100 = standard), parsed once.</summary>
    public BigInteger Basic_HP;
    public float Move_Speed;
    public BigInteger Drop_Gold;
    public int Group_Avarage;
    public bool Random_Position;
}

/// <summary>The monsters of one stage theme and its boss.</summary>
public sealed class Enemy_Group_Data
{
    public int Boss_ID;
    public int[] Monster_ID = Array.Empty<int>();
}
