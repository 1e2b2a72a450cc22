/*
 * Lists the help texts under running ids, with Row putting each pair into a Question. Material
 * names and the chat group's number come from MaterialNames and Community, so the texts follow a
 * change made there, while the other facts in the answers, such as levels and chances, are plain
 * text and must be kept up by hand.
 */
namespace PlanTable;

internal static class QuestionRows
{
    /// <summary>
    /// Answers 7 and 8 share this text, so an edit changes both.
    /// </summary>
    private const string DroppedByStrongMonsters = "黄金怪、BOSS、稀有怪以及高等级的普通怪物都有概率掉落。";

    public static Question[] Build() =>
    [
        Row(1, "游戏官方QQ群是多少？", "Orvane官方Q群：" + Community.ChatGroupNumber),
        Row(2, "游戏安装包在哪里下载？", "在官方QQ群文件下载或关注各个渠道最新的更新情况"),
        Row(3, "背包最高多少页？", "初始页数为三页，可以通过钻石进行提升页数总量。"),
        Row(4, "装备强化如何强化？",
            $"+6以下使用{MaterialNames.TemperStone}，+6起使用{MaterialNames.ForgeStone}，把宝石拖到装备上即可强化。"
            + "+6以上强化可能失败，最高可强化至+13；怪物掉落的装备最高为+6。"),
        Row(5, "怎么获得人物升级经验？", "60级以下打相应等级的怪物，60以上可以参加各种活动升级"),
        Row(6, "套装和卓越装备怎么获得？", "各地图的黄金怪和BOSS会掉落宝箱，打开即可获得卓越装备和套装。"),
        Row(7, $"{MaterialNames.TemperStone}、{MaterialNames.ForgeStone}和{MaterialNames.PlusStone}哪里爆？",
            DroppedByStrongMonsters),
        Row(8, "技能书哪里爆？", DroppedByStrongMonsters),
        Row(9, "技能怎么升级？", "相同的技能书，使用后会增加该技能的经验，提升技能等级。"),
        Row(10, $"{MaterialNames.MagicDust}怎么获得？", "分解卓越装备或套装即可获得。"),
        Row(11, $"{MaterialNames.MagicDust}有什么用？", "可以在铁匠处提升装备部位的属性，更换装备后属性依然保留。"),
        Row(12, "钻石怎么获得？", "BOSS会有概率掉落/活动/服务器补偿均能获取。"),
        Row(13, "抽奖可以获取什么？", "玩家可以通过抽奖，获取随机装备/材料，如果是10连以上，全服所有玩家会随机获得道具分红。"),
    ];

    private static Question Row(int id, string question, string answer) =>
        new() { Id = id, QuestionLine = question, Answer = answer };
}
