using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>The pickups a death shows. Each takes the next object of the coin ring at the hit point.</summary>
public partial class Enemy
{
    public void MakeCoin() => Drop_Pickup(Fight_Item.Mineral_Sprite, 0, false, 1f);
    public void Make_GOLDCoin() => Drop_Pickup(Fight_Item.Gold_Mineral_Sprite, 0, false, 1f);
    public void MakeEVENT_CANDY() => Drop_Pickup(Fight_Item.Candy_Sprite, 0, false, 1.5f);

    /// <summary>A hell-stone pickup is a rare drop without a message (number 1).</summary>
    public void Make_P_Stone() => Drop_Pickup(Fight_Item.P_Stone_Sprite, 1, false, 0f);

    public void Make_Hellstone_Box() => Drop_Pickup(Fight_Item.P_Stone_Box_Sprite, 3, true, 0f);

    /// <summary>A rare portal's part: counted (sometimes twice), saved, announced and shown.</summary>
    public void Make_Portal_Parts(int Color, int Drop_Parts)
    {
        var nd = Now_Data.me!;
        Battle_Links.Portal_Parts_Alarm();
        if (Color < 0 || Color >= nd.portal_Parts.Length) return;
        var counts = nd.portal_Parts[Color].PORTAL_Parts_count;
        if (Drop_Parts < 0 || Drop_Parts >= counts.Length) return;
        counts[Drop_Parts] += 1;
        if (nd.Portal_Parts_Drop_Per > GameRandom.Current.Range(0, 99)) counts[Drop_Parts] += 1;
        Security.SetInt(Inv.F("Portal_{0:000}_Parts_{1:000}_Count", Color, Drop_Parts), counts[Drop_Parts]);
        Drop_Pickup(Fight_Item.Portal_Part_Sprite(Color, Drop_Parts), 2, true, 0f);
    }

    /// <summary>Scale 0 marks a rare pickup that grows in while it jumps.</summary>
    private Fight_Item? Drop_Pickup(string sprite, int number, bool rare, float scale)
    {
        var item = OBJ_Pool.me?.Next_Coin();
        if (item == null) return null;
        item.transform.position = Hit_Point.position;
        item.Item_Number = number;
        item.GGOK_Front = rare;
        item.Set_Sprite(sprite);
        item.gameObject.SetActive(false);
        item.gameObject.SetActive(true);
        item.transform.localScale = new System.Numerics.Vector3(scale, scale, 1);
        return item;
    }
}
