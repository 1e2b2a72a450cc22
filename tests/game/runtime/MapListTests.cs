/*
 * Checks how a map describes its entry conditions, whom it admits by level and rebirth, and how
 * the line picker answers a tap. The condition tests build an Instance in memory through Map and
 * need no page, while the picker test must enter the game first and then loads the same page
 * twice.
 */
using Instance = PlanTable.Instance;

namespace Kestmoor.Game.Tests;

public sealed class MapListTests : FrameTest
{
    /// <summary>
    /// The clock holds two hours split by '#'. With minute 30 the text names a five-minute window,
    /// 30-35, whatever the stay is. An hour that is not a plain number, as in "19点#23", leaves the
    /// opening text empty instead of failing.
    /// </summary>
    public static TheoryData<string, int, int, string, string> Openings => new()
    {
        { "", -1, -1, "无进入时长限制", "全天候可进入" },
        { "19#23", -1, 30, "可停留30分钟", "19点至23点 可进入" },
        { "", 30, 15, "可停留15分钟", "每小时的30-35分开放进入权限\n" },
        { "19点#23", -1, 30, "可停留30分钟", "" },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void A_maps_conditions_name_its_bounds_its_stay_and_its_hours(
        string clock, int minute, int stay, string stayText, string opening)
    {
        var map = Map(clock, minute, stay);
        Assert.Equal($"需求等级:1-30  需求转生:0-2\r\n{stayText}  \r\n{opening}", map.Conditions());
    }

    [Theory]
    [InlineData(30, 0, true)]
    [InlineData(1, 2, true)]
    [InlineData(31, 0, false)]
    [InlineData(30, 3, false)]
    public void The_bounds_of_a_map_hold_both_their_ends(int level, int rebirths, bool admitted) =>
        Assert.Equal(admitted, Map("", -1, -1).Admits(level, rebirths));

    [Fact]
    public void The_line_picker_hands_over_the_line_counted_from_one_and_keeps_no_rows_of_a_longer_list()
    {
        Enter();
        var page = SecondPage.OpenSecondPage<InstanceMap>(SecondPage.PageType.MapPage)!;
        var picked = new List<int>();

        page.LoadLinePage(3, picked.Add);
        Player.Shows("3线").TapText("2线").Hides("1线");
        Assert.Equal([2], picked);

        // One line after three shows that rows are cleared on reload, and a null callback still
        // lets the tap close the list.
        page.LoadLinePage(1, null);
        Player.Shows("1线");
        Assert.Equal(0, Count("2线") + Count("3线"));
        Player.TapText("1线").Hides("1线");
        Assert.Equal([2], picked);
    }

    private static Instance Map(string clock, int minute, int stay) => new()
    {
        Name = "青石坡",
        EnterMinLv = 1,
        EnterMaxLv = 30,
        EneedMinLv = 0,
        EneedMaxLv = 2,
        EnterClock = clock,
        NeedTime = minute,
        EnterTimeLimit = stay,
        EnterNeed = [],
    };
}
