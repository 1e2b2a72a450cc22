/*
 * Makes the weapon rows that are written out by hand: a main and an off hand piece for each job,
 * two weapons for any job, and the wing embryo. Each begins as a Row with the usual values; all
 * but the embryo then pass through MakeWeapon, which sets job, hand, set and Block, and the stats
 * are filled in last. Build places the four results at different points of the catalogue. Two of
 * the rows are also linked by recipes in SynthesisRows: 595 is made from any piece at +4 with plus
 * level 1, and 388 from a 595 in that same state.
 */
using static PlanTable.Job;

namespace PlanTable;

// The nine weapons outside the equipment grid.
internal static partial class ItemRows
{
    private static Item[] StarterWeapons()
    {
#pragma warning disable format
        //                    id  job      hand      looks  name        description
        var sword  = Starter(569, Warrior, MainHand, "141", "新兵木剑", "战士的第一把剑，刃口早已磨圆。");
        var shield = Starter(570, Warrior, OffHand,  "181", "新兵木盾", "战士的第一面盾，满是操练的凹痕。");
        var bow    = Starter(597, Archer,  MainHand, "521", "见习短弓", "弓手的第一张弓，弦是新换的。");
        var quiver = Starter(598, Archer,  OffHand,  "561", "见习箭袋", "弓手的第一只箭袋，打着两块补丁。");
        var wand   = Starter(599, Wizard,  MainHand, "321", "学徒短杖", "法师的第一根法杖，刚够点亮一盏灯。");
        var ward   = Starter(600, Wizard,  OffHand,  "361", "学徒编盾", "法师的第一面盾，符文描得歪歪扭扭。");
#pragma warning restore format

        // Only the warrior's two pieces get the flag; the other four keep the default, false.
        sword.Shop = shield.Shop = true;
        // The three main hand pieces share one physical range, 9 to 11, the wand included; its
        // magic range comes on top of that.
        sword.AtkMin = bow.AtkMin = wand.AtkMin = 9;
        sword.AtkMax = bow.AtkMax = wand.AtkMax = 11;
        // One value serves two different stats: the quiver adds 5 to 10 physical attack, the wand
        // has 5 to 10 magic attack.
        quiver.AtkMin = wand.MagicMin = 5;
        quiver.AtkMax = wand.MagicMax = 10;
        shield.Def = ward.Def = 5;
        shield.Mdef = ward.Mdef = 10;
        shield.Hp = 30;
        shield.Hprec = 5;
        ward.Hp = ward.Mp = 20;
        ward.Hprec = ward.Mprec = 2;
        return [sword, shield, bow, quiver, wand, ward];
    }

    /// <summary>A gift of the first day, and the step between any strengthened piece and the wing embryo.</summary>
    private static Item RuneSword()
    {
        var row = Row(595, ItemKind.Weapon, "166", 2103, 0, "古符剑", "各职业都能使用，强化并追加后可合成灵翼雏形。");
        // DropSound is left alone here, so this sword arrives silently, unlike the staff and the
        // embryo, which set Clank.
        MakeWeapon(row, AnyJob, EitherHand, set: 6);
        row.NeedLevel = Compact.List("1#20 3#20");
        row.AtkMin = 18;
        row.AtkMax = 55;
        row.MagicMin = 16;
        row.MagicMax = 64;
        return row;
    }

    /// <summary>A gift of the second day.</summary>
    private static Item LanternStaff()
    {
        var row = Row(708, ItemKind.Weapon, "140", 2000, 3500, "引星灯杖", "各职业都能使用，守灯人送给后辈的见面礼。");
        MakeWeapon(row, AnyJob, MainHand, FirstAccessorySet);
        row.DropSound = Clank;
        row.level = 20;
        row.NeedLevel = Compact.List("1#30 3#30");
        row.AtkMin = 25;
        row.AtkMax = 185;
        row.MagicMin = 28;
        row.MagicMax = 199;
        return row;
    }

    /// <summary>Food for the wing. It is of the weapon kind, but no hand can hold it and it belongs to no set.</summary>
    private static Item WingEmbryo()
    {
        // MakeWeapon is skipped on purpose of the row's nature: Second stays 0, which is NoHand,
        // and Suit stays 0. Block is therefore set here, to a value of its own.
        var row = Row(388, ItemKind.Weapon, "620", 2000, 1000, "灵翼雏形", "无法穿戴，用于升级翅膀，可获得大量翅膀经验。");
        row.DropSound = Clank;
        row.Durability = "01";
        row.Block = "3#2";
        row.level = 40;
        row.NeedLevel = Compact.List("3#50");
        return row;
    }

    private static Item Starter(int id, int job, int hand, string looks, string name, string describe)
    {
        var row = Row(id, ItemKind.Weapon, looks, 1, 0, name, describe);
        MakeWeapon(row, job, hand, FirstAccessorySet);
        return row;
    }

    /// <summary>
    /// Call it after Row, whose "1#1" in Block it replaces. Stats, levels and sound are left to the
    /// caller.
    /// </summary>
    private static void MakeWeapon(Item row, int job, int hand, int set)
    {
        row.NeedOCC = job;
        row.Second = hand;
        row.Suit = set;
        row.Block = "2#3";
    }
}
