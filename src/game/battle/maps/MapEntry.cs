namespace Kestmoor.Game;

/// <summary>Who may enter a map, and how the list words it.</summary>
public static class MapEntry
{
    private const int Unlimited = -1;
    private const int OpenMinutes = 5;

    /// <summary>Tells whether a level and a number of rebirths both lie within the map's bounds.</summary>
    public static bool Admits(this Instance map, int level, int rebirths) => MapAdmission.Admits(map, level, rebirths);

    /// <summary>Returns the name, and under it any share of experience.</summary>
    public static string Heading(this Instance map) =>
        map.ExpShare > 0 ? $"{map.Name}\n<size=22><color=green>经验共享{map.ExpShare}%</color></size>" : map.Name;

    /// <summary>Returns a line each for the levels, the length of a stay and the opening times.</summary>
    public static string Conditions(this Instance map)
    {
        var stay = map.EnterTimeLimit == Unlimited ? "无进入时长限制" : $"可停留{map.EnterTimeLimit}分钟";
        return $"需求等级:{map.EnterMinLv}-{map.EnterMaxLv}  需求转生:{map.EneedMinLv}-{map.EneedMaxLv}\r\n{stay}  \r\n{Opening(map)}";
    }

    private static string Opening(Instance map)
    {
        if (map is { EnterClock: "", EnterTimeLimit: Unlimited })
            return "全天候可进入";
        if (map.NeedTime != Unlimited)
            return $"每小时的{map.NeedTime}-{map.NeedTime + OpenMinutes}分开放进入权限\n";
        return MapAdmission.Hours(map) is var (from, to) ? $"{from}点至{to}点 可进入" : "";
    }
}
