/*
 * Runs the same checks over four upgrade ladders: where a ladder's levels are stored, which steps
 * its table holds, whether a step can fail, and that it has sets.
 */
using LogicSer;
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class PositionLaddersTests
{
    // The role's record keeps the four ladders' levels in the slot list and in three maps of the common data, in this order.
    [Theory]
    [InlineData(EquipUpSlotType.SlotUp, "5 0 0 0")]
    [InlineData(EquipUpSlotType.JiHuo, "0 5 0 0")]
    [InlineData(EquipUpSlotType.JinLian, "0 0 5 0")]
    [InlineData(EquipUpSlotType.JueXing, "0 0 0 5")]
    public void Each_ladder_keeps_its_own_levels_and_only_awakening_can_fail(EquipUpSlotType ladder, string levels)
    {
        // Two of the maps start as null, so Levels has to create and attach the missing map; a
        // detached one would lose the 5 written through it below.
        var role = new AccountInfo { SlotList = null!, CommonData = new() { JiHuoEquipLevelMap = null! } };
        PositionLadders.Levels(role, ladder)[(int)EquipIndex.Cloth] = 5;
        var common = role.CommonData;
        Dictionary<int, int>?[] maps = [role.SlotList, common.JiHuoEquipLevelMap, common.JinglianEquipLevelMap, common.JueXingEquipLevelMap];
        // A map that is still null reads as 0, so a level stored under the wrong ladder shows up
        // as a misplaced 5.
        Assert.Equal(levels, string.Join(' ', maps.Select(map => map?.GetValueOrDefault((int)EquipIndex.Cloth) ?? 0)));

        Assert.NotNull(PositionLadders.StepTo(ladder, 1));
        // A level without a step yields null, which compares as false and so counts as no failure.
        var fails = Enumerable.Range(1, 100).Any(level => PositionLadders.StepTo(ladder, level)?.FailureChance > 0);
        Assert.Equal(ladder == EquipUpSlotType.JueXing, fails);
        Assert.Null(PositionLadders.StepTo(ladder, 0));
        Assert.Null(PositionLadders.StepTo(ladder, 10_000));
        Assert.NotEmpty(PositionLadders.Sets(ladder));
    }
}
