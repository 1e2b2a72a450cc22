using System.Globalization;

namespace Kestmoor.Game;

/// <summary>
/// A page that raises the levels of the twelve equipment positions on one ladder. The four ladders share this code; what they do
/// differently is a row of <see cref="Ladder"/>.
/// </summary>
public abstract partial class PositionUpgradePage : ScriptComponent
{
    private readonly Ladder ladder;
    private EquipIndex curIndex = EquipIndex.NoneEquip;
    private Node needItem = null!;
    private Node attributeContent = null!;
    private Label costHint = null!;
    private Label bonusHint = null!;
    private Label suitLevelText = null!;
    private Label suitAttributeText = null!;
    private List<(int Level, List<string> Bonus)> strengthLevelCnf = [];

    private protected PositionUpgradePage(Ladder ladder) => this.ladder = ladder;

    /// <summary>The position objects of the last page of each ladder that was built, by position.</summary>
    private Dictionary<EquipIndex, Node> equipIndexMap => indexMaps[ladder.Tp];

    protected override void OnCreate()
    {
        var group = this.CFind("equipGroup");
        var map = indexMaps.TryGetValue(ladder.Tp, out var held) ? held : indexMaps[ladder.Tp] = [];
        foreach (var (index, name) in positionObjects)
            map[index] = Utils.Find(group, name + "/itemPage");

        needItem = this.CFind("Title/Layout");
        attributeContent = this.CFind("attributeInfo/Content");
        suitLevelText = this.Find<Label>("Suit/Level");
        var suitAttribute = this.CFind("suitAttribute");
        suitAttributeText = suitAttribute.Find<Label>("Text");
        this.CFind("btn").Btn(Strength);
        strengthLevelCnf = ladder.Sets();

        var suit = this.CFind("Suit");
        suit.OnEvent(PointerKind.Enter, _ => suitAttribute.Active = true);
        suit.OnEvent(PointerKind.Exit, _ => suitAttribute.Active = false);
        costHint = this.Find<Label>("Title/hint");
        bonusHint = this.Find<Label>("attributeInfo/hint");

        // Until a position is picked, the two boxes ask for one instead of showing an empty cost cell.
        needItem.CloseAllChild();
        attributeContent.CloseAllChild();
        FlashPage();
        AfterCreate();
    }

    /// <summary>Lets a ladder add what only it has, once the page has first been drawn.</summary>
    protected virtual void AfterCreate()
    {
    }

    /// <summary>Redraws the level of every position and the panel of the bonus that they reach together.</summary>
    public void FlashPage()
    {
        var levels = ladder.Levels();
        foreach (var (index, cell) in equipIndexMap)
        {
            var position = cell.Parent!;
            ShowWorn(cell, index);
            ladder.ShowLevel(position, levels.GetValueOrDefault((int)index));
            var toggle = position.Get<Toggle>()!;
            toggle.Changed = on =>
            {
                if (!on)
                    return;
                curIndex = index;
                LoadSlotNeed();
            };
        }

        var reached = PositionSets.Reached(ladder.Tp, levels);
        (int Level, List<string> Bonus)? current = null, next = null;
        foreach (var row in strengthLevelCnf)
        {
            if (row.Level <= reached)
            {
                current = row;
                continue;
            }

            next = row;
            break;
        }

        suitLevelText.Text = ladder.TotalLabel(reached, current?.Level ?? 0);
        var text = current is { } now ? BonusText(now.Bonus) : ladder.NoSet;
        if (next is { } coming)
            text += string.Format(CultureInfo.InvariantCulture, ladder.NextSet, coming.Level, BonusText(coming.Bonus));
        suitAttributeText.Text = text;
    }

    /// <summary>Shows what the chosen position's next level costs and what its present level gives.</summary>
    public void LoadSlotNeed()
    {
        if (!equipIndexMap.ContainsKey(curIndex))
            return;
        costHint.Node.Active = false;

        var level = ladder.Levels().GetValueOrDefault((int)curIndex);
        var index = 0;
        if (ladder.Step(level + 1) is { } cost)
        {
            var entries = cost.Items.Prepend($"{ServerData.gameGoldId}#{cost.Gold}");
            foreach (var entry in entries)
                index = needItem.ReloadViewListWithOldChild(index, cell => cell.Children[0].Get<ItemSlot>()!.Show(entry));
        }
        else
        {
            // At the ladder's top there is nothing more to pay for.
            needItem.CloseAllChild();
            costHint.Node.Active = true;
            costHint.Text = "已升到最高级";
        }

        // A position not yet raised has no bonus of its own to list.
        bonusHint.Node.Active = level == 0 || ladder.Step(level) is null;
        if (level == 0 || ladder.Step(level) is not { } row)
        {
            bonusHint.Text = "该部位尚未升级";
            attributeContent.CloseAllChild();
            return;
        }

        var bonus = new LogicSer.Attribute();
        bonus.Add(row.Bonus);
        var rows = bonus.PutAttributeInContentView(attributeContent);
        attributeContent.ReloadViewListWithOldChild(rows, label =>
            label.Get<Label>()!.Text = string.Format(CultureInfo.InvariantCulture, ladder.PositionBonus, row.Percent));
    }

    /// <summary>The upgrade button: one attempt at the chosen position's next level.</summary>
    public void Strength()
    {
        if (curIndex == EquipIndex.NoneEquip)
        {
            ExtentOfTips.Fly("请先选择格子");
            return;
        }

        LogicService.Net.SendAndListen<ReqEquipStrengthSlot, ResEquipStrengthSlot>(MsgId.EquipStrengthSlot, request =>
        {
            request.Index = curIndex;
            request.Tp = ladder.Tp;
        }, OnReply);
    }

    private protected virtual void OnReply(ResEquipStrengthSlot reply)
    {
        ladder.Levels()[(int)reply.Index] = reply.CurLevel;
        FlashPage();
        LoadSlotNeed();
    }

    private protected int LevelOf(EquipIndex index) => ladder.Levels().GetValueOrDefault((int)index);

    private static string BonusText(List<string> bonus)
    {
        var sum = new LogicSer.Attribute();
        sum.Add(bonus);
        return sum.GetAttributeText("\t").PerReplace(3, "\t");
    }

    // The position's name stands in the cell while nothing is worn there.
    private static void ShowWorn(Node cell, EquipIndex index)
    {
        var slot = cell.Children[0].Get<ItemSlot>()!;
        var worn = ServerData.roleInfo.Equip?.GetValueOrDefault((int)index);
        slot.Node.Active = worn is not null;
        Utils.Find(cell, "name").Active = worn is null;
        if (worn is not null)
            slot.Show(worn).ShowNameText(false);
    }
}
