/*
 * Tests the two reserves kept in CommonData: Fill adds 30 an item to reserve 1 (Hp) or 2 (Mp) and
 * returns the new value, and Drain takes one from each that isn't empty.
 */
using LogicSer;
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class HolyWaterReservesTests
{
    [Theory]
    [InlineData(1, 3, 100, 190, 5)]
    [InlineData(2, 3, 100, 100, 95)]
    [InlineData(1, 0, 0, 0, 5)]
    public void An_item_adds_thirty_to_its_reserve(int reserve, int items, int hp, int newHp, int newMp)
    {
        // Three items make 100 + 90 = 190 or 5 + 90 = 95; the other reserve must stay as it was.
        var common = new CommonData { HpRemainBuffValue = hp, MpRemainBuffValue = 5 };
        var value = HolyWaterReserves.Fill(common, reserve, items);
        Assert.Equal((newHp, newMp), (common.HpRemainBuffValue, common.MpRemainBuffValue));
        Assert.Equal(reserve == 1 ? newHp : newMp, value);
    }

    [Fact]
    public void A_fill_past_the_range_is_refused_and_a_minute_drains_each_reserve_that_holds_any()
    {
        var common = new CommonData { HpRemainBuffValue = 1, MpRemainBuffValue = 0 };
        // 71,582,789 items would add 2,147,483,670, past int.MaxValue. The reserve must still hold
        // 1 after the exception.
        Assert.Throws<OverflowException>(() => HolyWaterReserves.Fill(common, 1, int.MaxValue / 30 + 1));
        Assert.Equal(1, common.HpRemainBuffValue);

        HolyWaterReserves.Drain(common);
        HolyWaterReserves.Drain(common);
        Assert.Equal((0, 0), (common.HpRemainBuffValue, common.MpRemainBuffValue));
    }
}
