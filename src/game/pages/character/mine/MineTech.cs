namespace Kestmoor.Game;

/// <summary>The mining technologies as both mining pages read them: by group, then by level.</summary>
public static class MineTech
{
    /// <summary>Indexes the table by group and level, as the servers do.</summary>
    public static Dictionary<int, Dictionary<int, Wakuangkeji>> Index() =>
        MiningTechnology.Index(ConfigManager.GetConfigList<Wakuangkeji>()!);

    /// <summary>Sums what the role's technologies give of one effect; for the first three, a sign other than "1" takes away.</summary>
    public static int GetTechUpValue(this Dictionary<int, Dictionary<int, Wakuangkeji>> index, int type) =>
        MiningTechnology.EffectSum(ServerData.roleInfo.CommonData.MinTechMap, type, index.Row);

    /// <summary>Writes one effect as the technology page shows it; a kind it does not know is an empty line.</summary>
    public static string EffectLine(string effect)
    {
        var fields = effect.Split('#');
        var more = fields.ElementAtOrDefault(1) == "1";
        return fields[0] switch
        {
            "1" => (more ? "增加采矿时长：" : "减少采矿时长：") + fields.ElementAtOrDefault(2) + "分钟",
            "2" => (more ? "增加采矿时长：" : "减少采矿时长：") + fields.ElementAtOrDefault(2) + "%",
            "3" => (more ? "增加采矿产量：" : "减少采矿产量：") + fields.ElementAtOrDefault(2) + "%",
            "4" => "增加挖矿次数:" + fields.ElementAtOrDefault(1),
            "5" => "大型矿车概率增加:" + fields.ElementAtOrDefault(1),
            _ => "",
        };
    }
}
