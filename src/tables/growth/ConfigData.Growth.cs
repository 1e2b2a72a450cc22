/*
 * Builds the growth tables and passes each one's rows to Register, one method to a table. Some
 * builders return a list and others an array, so Register has to accept both.
 */
namespace PlanTable;

public sealed partial class ConfigData
{
    private static void LvCnf() => Register(LvCnfRows.Build());
    private static void Reincarnation() => Register(ReincarnationRows.Build());
    private static void RoleGift() => Register(RoleGiftRows.Build());
    private static void Achieve() => Register(AchieveRows.Build());
    private static void AchievementLevel() => Register(AchievementLevelRows.Build());
    private static void Liantibiao() => Register(LiantibiaoRows.Build());
    private static void MilitaryRank() => Register(MilitaryRankRows.Build());
    private static void Titlelv() => Register(TitlelvRows.Build());
    private static void Shuxing() => Register(ShuxingRows.Build());
}
