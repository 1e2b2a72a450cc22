/*
 * Lets the player fill the potion slots from the bag and set the HP and MP shares that
 * PotionSlot.DrinkWhatIsNeeded compares against. BindPotions wires this and needs page to be found
 * already. A tap on a slot opens the one shared picker, whose choice goes back through a callback
 * to the slot that asked.
 */
namespace Kestmoor.Game;

// Which potions are drunk unasked, and when.
public sealed partial class OptionPage
{
    private Node picker = null!;

    /// <summary>Holds the picker's rows.</summary>
    public Node DrugContent { get; private set; } = null!;

    /// <summary>Lists the potions in the bag, and hands over the one that the player taps.</summary>
    public void OpenDrugLayout(Action<LogicSer.Item> e)
    {
        // A stack that has been drunk up stays in the bag with nothing in it.
        var potions = ServerData.GetItemListByItemType(EquipType.ItemTypeItem)
            .FindAll(item => item.Count > 0 && Potion.Of(item.ItemId) is not null);
        DrugContent.FillRows(potions, (row, potion) =>
        {
            row.GetComponent<ItemSlot>()!.Show(potion).ShowNameText(true);
            row.Btn(() => Pick(potion));
        });
        Utils.Find(picker, "empty").Active = potions.Count == 0;
        picker.Active = true;

        void Pick(LogicSer.Item potion)
        {
            // The callback must store the slot's new ItemId before DrugChange is raised, because
            // the HUD's potion buttons redraw from the slot when they hear it.
            e(potion);
            picker.Active = false;
            EventManager.Invoke(EventManager.EType.DrugChange);
        }
    }

    protected override void OnHide() => picker.Active = false;

    private void BindPotions()
    {
        picker = Utils.Find(page, "DrugLayout");
        DrugContent = Utils.Find(picker, "List/Viewport/Content");
        Utils.Find(picker, "bg").Btn(() => picker.Active = false, needAnimation: false);

        Utils.Find(page, "DrugSetting/Layout").FillRows(PotionSlot.All, BindSlot);
        // The assignment inside the call updates the static threshold as well as the preference,
        // so the next periodic check already uses the new share.
        BindThreshold("SmallHp", hpAutoVal, share => PlayerCache.StorePref<double>(HpThresholdKey, hpAutoVal = share));
        BindThreshold("SmallMp", mpAutoVal, share => PlayerCache.StorePref<double>(MpThresholdKey, mpAutoVal = share));
    }

    private void BindSlot(Node cell, PotionSlot slot)
    {
        var icon = cell.Find<ItemSlot>("item");
        slot.ShowIn(icon, count: 1);
        cell.Btn(() => OpenDrugLayout(potion =>
        {
            slot.ItemId = potion.ItemId;
            slot.ShowIn(icon, count: 1);
        }));
    }

    private void BindThreshold(string row, float share, Action<float> save)
    {
        var slider = page.Find<Slider>($"DrugSetting/{row}/Bar");
        var percent = slider.Find<Label>("Text");
        // Set before the handler is attached, so restoring the position does not run save; the
        // label is then filled by a call of its own, 0.9 giving "90.0".
        slider.Value = share;
        slider.Changed = ShowPercent + save;
        ShowPercent(slider.Value);

        void ShowPercent(float value) => percent.Text = FormattableString.Invariant($"{value * 100:#0.0}");
    }
}
