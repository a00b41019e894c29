using System.Numerics;

namespace PortalSiege.Game;

public enum Unit_Type
{
    Human = 0,
    Mechanic = 1,
    Air = 2,
}

/// <summary>One unit row (rows 0..26 the unit kinds, row u + 27 the second range of unit u).</summary>
public sealed class Unit_Data
{
    public string Name = "";
    public string Sprite = "";
    /// <summary>Base damage, parsed once from its digits.</summary>
    public BigInteger DMG;
    public float ATK_SPEED;
    public int ATK_TYPE;
    public Unit_Type unit_TYPE;
    public int[] BUFF_ID = new int[9];
    public float[] BUFF_Value = new float[9];
    /// <summary>The row's price base 500 × the factors of the rows before it (a hot value kept from loading).</summary>
    public BigInteger Price_Base;
}
