/*
 * Connects the enhancement tables' row classes to the shared map: each method builds one table and
 * passes it to Register, which files it under the name of its record class. The static constructor
 * of ConfigData calls each of them once, and a second call would throw on the repeated name. A new
 * table needs its method here and a call there, and at least one row, since Register reads the
 * first for the name.
 */
namespace PlanTable;

public sealed partial class ConfigData
{
    private static void EquipSlotStrength() => Register(EquipSlotStrengthRows.Build());
    private static void BuweiLevel() => Register(BuweiLevelRows.Build());
    private static void Jihuo() => Register(JihuoRows.Build());
    private static void JihuoLv() => Register(JihuoLvRows.Build());
    private static void Jinglian() => Register(JinglianRows.Build());
    private static void Jinglianlv() => Register(JinglianlvRows.Build());
    private static void Juexing() => Register(JuexingRows.Build());
    private static void JuexingLV() => Register(JuexingLVRows.Build());
    private static void EquipShow() => Register(EquipShowRows.Build());
    private static void Exterior() => Register(ExteriorRows.Build());
    private static void Chibang() => Register(ChibangRows.Build());
    /// <summary>
    /// This Build returns an array and some others a list; Register has an overload for each.
    /// </summary>
    private static void ArtifactItem() => Register(ArtifactItemRows.Build());
    private static void Pet() => Register(PetRows.Build());
    private static void PetLevel() => Register(PetLevelRows.Build());
    private static void PetXingji() => Register(PetXingjiRows.Build());
    private static void Weiyang() => Register(WeiyangRows.Build());
    private static void Petneed() => Register(PetneedRows.Build());
    private static void Shengshui() => Register(ShengshuiRows.Build());
    private static void Mingwenxi() => Register(MingwenxiRows.Build());
    private static void Mingwenjiesuo() => Register(MingwenjiesuoRows.Build());
    private static void Wakuangkeji() => Register(WakuangkejiRows.Build());
    private static void Miner() => Register(MinerRows.Build());
    private static void DigMine() => Register(DigMineRows.Build());
}
