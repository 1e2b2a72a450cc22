/*
 * Sells summons of two kinds and plays out their result on ten cards. The tabs choose the kind
 * through ShowNeedLayout, which shows its costs and binds the two summon buttons; a confirmed
 * summon sends its request, and the reply goes to ShowSummonList. That resets the cards, schedules
 * a Turn for each new pet and merges the pets into the role's list without waiting for the
 * animation. The playing flag keeps the buttons quiet while turns are still to come.
 */
using System.Globalization;

namespace Kestmoor.Game;

/// <summary>The summons: a normal or an advanced kind, once or ten times. The cards of a summon turn one after another.</summary>
public sealed class PetPickUpPage : ScriptComponent
{
    private const int Cards = 10;
    private const int TurnMills = 500;

    /// <summary>
    /// The first index is the kind, 0 normal and 1 advanced; the second is the button, 0 for one
    /// summon and 1 for ten. ShowNeedLayout relies on this order.
    /// </summary>
    private static readonly (string Text, PetPickType Tp)[][] kinds =
    [
        [("开始普通召唤吗?", PetPickType.NormalPickOnce), ("开始普通1十连召唤吗?", PetPickType.NormalPickTen)],
        [("开始高级召唤吗?", PetPickType.SuperPickOnce), ("开始高级十连召唤吗?", PetPickType.SuperPickTen)],
    ];

    private Node summonList = null!;
    private Node btnGroup = null!;
    private Node need1Node = null!;
    private Node need2Node = null!;
    /// <summary>
    /// True from the scheduling of the first card until the last one begins to turn.
    /// </summary>
    private bool playing;

    /// <summary>Whether the costs and buttons shown are those of the advanced kind.</summary>
    public bool superOn { get; private set; }

    private static CommonData Common => ServerData.roleInfo.CommonData;

    /// <summary>Shows the costs of the kind, one summon and ten, and binds the two buttons to it.</summary>
    public void ShowNeedLayout(bool advanced)
    {
        superOn = advanced;
        var costs = ConfigManager.GetFirstConfig<Petneed>()!;
        var cost = advanced ? costs.GaojiXuqiu : costs.Xuqiu;
        var fields = cost.Split('#');
        // The cost reads as an item id and a count; a count that is missing or not a number
        // becomes 0.
        var count = fields.Length > 1 && long.TryParse(fields[1], CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        ItemSlots.In(need1Node).Show(cost);
        // Ten summons cost ten times one: "1001#3" becomes "1001#30".
        ItemSlots.In(need2Node).Show(string.Create(CultureInfo.InvariantCulture, $"{fields[0]}#{count * 10}"));
        foreach (var (k, (text, tp)) in kinds[advanced ? 1 : 0].Index())
        {
            this.CFind($"MatNeed/Btn{k + 1}").Btn(() =>
            {
                // Tested at the tap, so a button bound before a summon still obeys the present
                // state.
                if (!playing)
                    ExtentOfTips.Confirm(text, () => Summon(tp));
            });
        }
    }

    /// <summary>Turns a card for each new pet, one every half second, and adds them to the list at once.</summary>
    public void ShowSummonList(List<PetInfo> pets)
    {
        // Goes over all ten cards even for a single summon, so that those left from an earlier one
        // are cleared.
        for (var i = 0; i < Cards; i++)
        {
            var index = i;
            summonList.ReloadViewListWithOldChild(i, card =>
            {
                foreach (var part in (string[])["CardIcon", "Rank", "Effect"])
                    Utils.Find(card, part).Active = false;
                if (index >= pets.Count)
                    return;
                // Reached only for a card with a pet, so an empty reply leaves the buttons usable;
                // nothing would clear the flag in that case.
                playing = true;
                var row = extendOfConfig.GetConfigById<Pet>(pets[index].PetId);
                // Card 0 has no delay, card 1 waits 500 and card 9 waits 4500. The final pet's
                // card is told that it is last, so that it can release the buttons.
                UIManager.NewTask(index * TurnMills, () => Turn(card, row, last: index == pets.Count - 1));
            });
        }

        Common.PetList = PetListCell.Sorted(Common.PetList.Concat(pets));
        EventManager.Invoke(RolePetPage.PetsChangedEvent);
    }

    protected override void OnCreate()
    {
        summonList = this.CFind("SummonList");
        btnGroup = this.CFind("btnGroup");
        need1Node = this.CFind("MatNeed/Need1");
        need2Node = this.CFind("MatNeed/Need2");
        summonList.ReloadViewWithCount(Cards);
        foreach (var (k, label) in ((string[])["普通召唤", "高级召唤"]).Index())
        {
            var tab = btnGroup.GetChild<Toggle>(k);
            tab.Node.Find<Label>("Text").Text = label;
            var advanced = k == 1;
            tab.Changed = on =>
            {
                // The tab that is switched off is ignored, so that only the chosen one sets the
                // costs.
                if (on)
                    ShowNeedLayout(advanced);
            };
        }

        ShowNeedLayout(false);
    }

    private void Summon(PetPickType tp) =>
        LogicService.Net.SendAndListen<ReqPickUpRandomPet, ResPickUpRandomPet>(
            MsgId.PickUpRandomPet, request => request.Tp = tp, reply => ShowSummonList(reply.Pet));

    private void Turn(Node card, Pet? row, bool last)
    {
        // Released as the last turn starts, before its animation has completed.
        if (last)
            playing = false;
        var effect = Utils.Find(card, "Effect");
        effect.Active = true;
        var animator = effect.Get<SrcAnimator>()!;
        animator.SetClips(ResourcesLoader.LoadAtlas("animation_p/cardPick"), 20, loop: true);
        // The picture and rank stay hidden until the effect completes, so the pet is not revealed
        // early.
        animator.OnComplete(() =>
        {
            effect.Active = false;
            var icon = Utils.Find(card, "CardIcon");
            icon.Active = true;
            icon.Get<Image>()!.Sprite = ResourcesLoader.LoadAtlasSprite("pet_p/pet", row?.Tupian);
            var rank = Utils.Find(card, "Rank");
            rank.Active = true;
            rank.Get<Image>()!.Sprite = ResourcesLoader.LoadAtlasSprite("common_p/petRank", row?.Pinzhi.ToString(CultureInfo.InvariantCulture));
        });
    }
}
