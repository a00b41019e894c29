namespace PortalSiege.Game;

/// <summary>One option name of the bonus vocabulary (option numbers 1..114).</summary>
public sealed class Status_Data
{
    public int ID;
    public string Name = "";
}

/// <summary>A missile kind with its equip and collection bonuses; bazooka components use the same record.</summary>
public sealed class Misile_Data
{
    public int Type;
    public float Missile_Speed;
    public int Rare;
    public string Sprite = "";
    public int EQUIP_Option_A = Misile_DB.NoOption, EQUIP_Option_B = Misile_DB.NoOption, EQUIP_Option_C = Misile_DB.NoOption;
    public float EQUIP_Option_A_Value, EQUIP_Option_B_Value, EQUIP_Option_C_Value;
    public float EQUIP_Option_A_Plus, EQUIP_Option_B_Plus, EQUIP_Option_C_Plus;
    public int BOX_Option_A = Misile_DB.NoOption, BOX_Option_B = Misile_DB.NoOption, BOX_Option_C = Misile_DB.NoOption;
    public float BOX_Option_A_Value, BOX_Option_B_Value, BOX_Option_C_Value;
    public float BOX_Option_A_Plus, BOX_Option_B_Plus, BOX_Option_C_Plus;
}

/// <summary>Parts a missile of one rarity needs to leave each tier.</summary>
public sealed class Rare_Data
{
    public int[] Need_Parts = new int[20];
}

/// <summary>A skill's base row.</summary>
public sealed class Skill_Data_BASIC
{
    public float COOL;
    public float Remain_Time;
    public int Value;
    public int Value_Plus;
    public System.Numerics.BigInteger Price;
    public string Price_Plus = "";
    public int MAX_LV;
    public string Sprite = "";
}

/// <summary>One level of a skill: its strength and the gold price of the next level.</summary>
public sealed class Skill_Data
{
    public int Value;
    public System.Numerics.BigInteger Price;
}

public sealed class Skill_Data_Table
{
    public Skill_Data[] Skill_LV = Array.Empty<Skill_Data>();
}
