/*
 * Fills the tables of this group: each method has one builder make its rows and hands them to
 * Register. The methods take nothing and return nothing, so their whole effect lies in that call.
 * A new table needs its row type, its builder and a method here named after the row type like the
 * others.
 */
namespace PlanTable;

// The tables of the world, of battle, of the economy and of events.
public sealed partial class ConfigData
{
    /// <summary>
    /// This builder returns a List, while those of Buff, CityNpc and Global return arrays; Register
    /// is given either, so a builder may use whichever suits how its rows are made.
    /// </summary>
    private static void Auction() => Register(AuctionRows.Build());
    private static void Buff() => Register(BuffRows.Build());
    private static void CityNpc() => Register(CityNpcRows.Build());
    private static void Global() => Register(GlobalRows.Build());
    private static void GroceryStore() => Register(GroceryStoreRows.Build());
    private static void Instance() => Register(InstanceRows.Build());
    private static void Lixian() => Register(LixianRows.Build());
    private static void Lottery() => Register(LotteryRows.Build());
    private static void Magic() => Register(MagicRows.Build());
    private static void Monster() => Register(MonsterRows.Build());
    private static void Online() => Register(OnlineRows.Build());
    private static void PassiveTrriger() => Register(PassiveTrrigerRows.Build());
    private static void Question() => Register(QuestionRows.Build());
    private static void Recharge() => Register(RechargeRows.Build());
    private static void Regression() => Register(RegressionRows.Build());
    private static void Sevenday() => Register(SevendayRows.Build());
    private static void ShouDiao() => Register(ShouDiaoRows.Build());
    private static void Sign() => Register(SignRows.Build());
    private static void SystemUnlock() => Register(SystemUnlockRows.Build());
    private static void Task() => Register(TaskRows.Build());
    private static void Treasure() => Register(TreasureRows.Build());
    private static void TujianShow() => Register(TujianShowRows.Build());
    private static void VipLv() => Register(VipLvRows.Build());
    private static void VipQiandao() => Register(VipQiandaoRows.Build());
}
