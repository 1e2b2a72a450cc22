/*
 * Builds random Chinese role names from three tables, filled once when the class is initialised. A
 * draw takes one surname and then one given name from the table for the sex. Both picks use the
 * current stage's random source, so a stage must exist by then.
 */
namespace Kestmoor.Game;

public static partial class UtilsExtend
{
    /// <summary>
    /// No entry exceeds two characters, here or in the given names; the four-character limit of a
    /// full name rests on that.
    /// </summary>
    internal static readonly string[] firName = Words("""
        安 柏 鲍 毕 曹 岑 昌 常 丁 酆 傅 郝 赫 华 姜 解 雷 廉 吕 马 聂 潘 彭 史 汤 陶 滕 邬 许 严
        应 杭 喻 李 仇 卢 项 江 万 堪 黎 席 经 车 贾 裘 费 祁 屈 纪 鄂 田 尹 阎 蔡 粱 罗 咎 夏 禹
        高 管 穆 汪 骆 周 袁 姚 由 吴 钮 惠 刘 甄 荀 张 孟 於 俞 景 石 吉 薛 符 包 羊 宓 程 荣 詹
        家 崔 封 钱 洪 左 贺 邵 邢 燕 鹿 韩 戚 范 冯 谢 施 任 段 魏 鲁 裴 卫 沈 陆 邹 苏 王 孔 翟
        秦 何 韦 卓 蒋 窦 苗 郑 陈 翁 牧 贲 孙 牟 郁 颜 闵 莫 庞 樊 蔺 嵇 邱 向 楼 缪 龚 温 褚 柯
        宋 徐 虞 韶 郜 宗 凌 郦 霍 宣 狄 卜 元 单 邓 白 慕 巫 廖 沙 武 仲 柳 唐 叶 方 连 宁 祖 齐
        阮 童 浑 秋 尤 于 章 支 朱 诸 顾 房 董 余 侯 宫 伍 杨 赵 乔 佟 萧 占 干 雍 糜 全 葛 苻 权
        祝 皮 庾 曲 赖 瞿 牛 资
        公冶 伯赏 轩辕 长孙 司马 鲜于 欧阳 司空 单于 夏侯 上官 皇甫 南宫 诸葛 巫马 阳佟 太叔 东方 尉迟 呼延
        慕容 宇文 淳于 子车 闾丘 东郭 归海 赫连 乐正 濮阳 西门 百里 司徒 令狐 左丘 公西 谷粱 拓跋 北堂 端木
        东陵 白马 北宫 北冥 公输 公羊 歌舒 公孙 贺兰 即墨 万俟 第五 澹台 南门 墨夷 破丑 青阳 申屠 司寇 太史
        闻人 乐羊 子言 钟离 左师
        """);

    /// <summary>
    /// Each entry is equally likely, so the 15 heads times 21 tails, 315 names, outweigh the rest.
    /// </summary>
    internal static readonly string[] manSecond =
    [
        .. Words("之玉 越泽 锦程 修杰 烨伟 尔曼 立辉 致远 天思 友绿 聪健 修洁 长风 星河"),
        .. Pairs("子浩俊明文承景云鸿嘉博正弘思元", "轩宇然泽辰睿航哲渊峰霖川瑞翰恒阳舟毅朗衡钧"),
        .. Singles(
            "伟刚勇毅俊峰强军平保东文辉力明永健世广志义兴良海山仁波宁贵福生龙元全国胜学祥才发"
            + "武新利清飞彬富顺信杰涛昌成康星光天达安岩中茂进林有坚和彪博诚先敬震振壮会思群豪心"
            + "邦承乐绍功松善厚庆磊民友裕河哲江超浩亮政谦亨奇固之轮翰朗伯宏言鸣朋斌梁"),
        .. Words("砖家 叫兽 囧 婴 雁"),
    ];

    internal static readonly string[] womanSecond =
    [
        .. Words("醉易 紫萱 紫霜 紫南 紫菱 紫蓝 紫翠 紫安 姿 芷天 芷容 芷巧"),
        .. Pairs(
            "若梦雨晓思清语静慕念初映含妙凝寒秋春夏冬碧青丹素幽依惜怜听采乐书诗心灵婉",
            "雪月云霜烟露兰荷莲梅竹菱蓉薇萱芙柳桃棠瑶琴珊琳璇玉蝶雁晴岚彤柔真容香菡蕊筠"),
        .. Singles(
            "秀娟英华慧巧美娜静淑惠珠翠雅芝玉萍红娥玲芬芳燕彩春菊兰凤洁梅琳素云莲真环雪荣爱妹"
            + "霞香月莺媛艳瑞凡佳嘉琼勤珍贞莉桂娣叶璧璐娅琦晶妍茜秋珊莎锦黛青倩婷姣婉娴瑾颖露瑶"
            + "怡婵雁蓓纨仪荷丹蓉眉君琴蕊薇菁"),
        .. Words("雅青 白亦 宛凝 安阳 苞络"),
    ];

    /// <summary>Proposes a role's name: a surname and a given name, two to four characters in all.</summary>
    public static string RandomName(bool man) => AnyOf(firName) + AnyOf(man ? manSecond : womanSecond);

    /// <summary>
    /// The upper bound is excluded, so the length itself is never drawn; the array must not be
    /// empty.
    /// </summary>
    private static string AnyOf(string[] names) => names[RandomRange(0, names.Length)];

    /// <summary>
    /// Splitting at both line-break characters keeps a stray '\r' out of the names.
    /// </summary>
    private static string[] Words(string text) => text.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    private static IEnumerable<string> Singles(string characters) => characters.Select(char.ToString);

    /// <summary>
    /// "子浩" with "轩宇" gives 子轩, 子宇, 浩轩, 浩宇.
    /// </summary>
    private static IEnumerable<string> Pairs(string heads, string tails) =>
        heads.SelectMany(head => tails.Select(tail => $"{head}{tail}"));
}
