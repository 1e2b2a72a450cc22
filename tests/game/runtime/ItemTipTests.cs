/*
 * Covers the item tip: the text it builds from an item, its buttons, the comparison with worn
 * pieces, and the stat lines it shares with lists. These tests skip the loading screen, so the
 * constructor builds the tip before OpenDialog is used. OpenDialog returns the cell of the item
 * asked for, to which buttons are then added and from whose label the text is read.
 */
namespace Kestmoor.Game.Tests;

public sealed class ItemTipTests : FrameTest
{
    private const int Sword = 89;

    public ItemTipTests() => BuildItemTip();

    [Fact]
    public void Equipment_shows_its_quality_bonuses_affixes_and_set()
    {
        // The 35% is taken after the 8 is added: (490 + 8) * 0.35 is 174.3, and with 35 and 8 that
        // makes 217.3, shown as 217. The upper end gives 1053.8 and is shown as 1053, so fractions
        // are cut off.
        var sword = Item(Sword, quality: 3, strength: 7, plus: 2);
        // The middle id has no row; the lines of its two neighbours must still follow each other
        // without a gap.
        sword.SuperGroup = [2, 99_999, 7];
        var cell = sword.OpenDialog();
        foreach (var label in new[] { "装备", "锁定", "出售" })
            cell.AddBtnEvent(() => Assert.Fail(label), label);
        Player.Shows("(史诗)赤炎长剑 +7z8").Shows("战士可以用").Screenshot("tip-equipment");

        // The table's 98-576, times 5; then 8 from the additional level, and 35 plus 35% from the strengthening.
        Assert.StartsWith("单手武器\n装等  130\n需求力量520\n需求体力480\n\n基础属性\n攻击:490(217)-2880(1053)\n", Body(cell).PlainText);
        // The role's attributes are empty, so the 520 strength is not met. The colour tag has to
        // be looked for in Text, as PlainText leaves it out.
        Assert.Contains("<color=red>需求力量520", Body(cell).Text);
        Assert.Contains("词条 物品属性\n本装备强化成功率+15%\n圣盾值+100，圣盾恢复+20\n套装 物品属性\n三件套\n", Body(cell).PlainText);
        Assert.Equal(Body(cell).PreferredHeight + 110, cell.Node.Height, 0.01f);
    }

    [Fact]
    public void A_missing_row_leaves_its_block_out()
    {
        var wings = Item(388, quality: 2);
        wings.SuperGroup = [99_999];

        // The heading must go along with its missing affix, or an empty block would remain.
        Assert.DoesNotContain("物品属性", Body(wings.OpenDialog()).Text);
        Assert.Equal("", Body(Item(99_999).OpenDialog()).Text);
    }

    [Fact]
    public void A_comparison_marks_the_worn_pieces_and_the_longest_tip_fits_the_screen()
    {
        ItemShow.instance.OpenDialog(Item(207, quality: 1), Item(Sword, quality: 2, strength: 4));
        Player.Screenshot("tip-comparison");
        Assert.Equal(1, Count("已装备"));

        var richest = Item(1072, quality: 4, strength: 15, plus: 7);
        // Twelve affixes make the longest text, to push the tip against the edges of the screen.
        richest.SuperGroup = [.. Enumerable.Range(1, 12)];
        var cell = ItemShow.instance.OpenDialog(richest, Item(183), Item(303, quality: 3))!;
        cell.AddBtnEvent(() => { }, "出售");
        Player.Screenshot("tip-rings");

        Assert.InRange(cell.Node.GlobalPosition.Y, 0, 640);
        Player.PointOf("BtnGroup/button");
        Player.Drag(new Vector2(200, 500), new Vector2(-200, 500)).Shows("烬翎之戒");
        Assert.Equal(2, Count("已装备"));
    }

    [Fact]
    public void Buttons_close_the_tip_before_they_act_and_last_one_showing()
    {
        // Stays null if the button never acts, and Assert.False fails on null as well.
        bool? wasOpen = null;
        var cell = Item(380, 20).OpenDialog();
        cell.AddBtnEvent(() => Assert.Fail("The other button was tapped."), "丢弃");
        cell.AddBtnEvent(() => wasOpen = ItemShow.instance.Node.Active, "使用");
        Player.Shows("需求等级:30").Shows("出售价格:250").Screenshot("tip-consumable");
        Player.TapText("使用").Wait(0.1);
        Assert.False(wasOpen);

        Item(1).OpenDialog();
        // The button of the previous item must not survive into a tip that was given none.
        Player.Shows("金币").Hides("丢弃");
    }

    [Fact]
    public void Stats_read_in_their_order_with_their_units_and_bonuses()
    {
        // SuckBloodRate is in tenths of a percent, so 25 with a bonus of 15 reads 2.5(1.5)%. Def
        // is set in the bonus alone and still gets its line, as 0(8).
        var stats = new LogicSer.Attribute { Knowledge = 3, SuckBloodRate = 25, GoldGainUp = 10, AtkMax = 10, Hp = 500 };
        var text = stats.GetAttributeText("\t", new LogicSer.Attribute { Hp = 20, Def = 8, SuckBloodRate = 15 });

        Assert.Equal(
            "血量:500(20) 攻击:0-10 \n物防:0(8) 金币掉落增强10% \n生命偷取:2.5(1.5)% 智力:3 \n", RichText.Strip(text.PerReplace(2, " ")));
    }

    [Fact]
    public void Every_stat_has_a_line_and_a_list_hides_its_spare_rows()
    {
        var list = Screen.AddChild("list");
        list.AddChild("row").Add<Label>();
        var stats = new LogicSer.Attribute();
        for (var id = 1; id <= 46; id++)
            stats.Add(id, 1);

        // Fewer lines than ids, since a range such as the attack's puts two values on one line.
        Assert.Equal(44, stats.PutAttributeInContentView(list));
        // No stats still take one row, left blank; the other 43 from the call before must be
        // hidden.
        Assert.Equal(1, new LogicSer.Attribute().PutAttributeInContentView(list));
        Assert.Equal("", Assert.Single(list.Children, row => row.Active).Get<Label>()!.Text);
    }

    private static Label Body(ItemShowCell cell) => cell.Find<Label>("CommonString");
}
