using MyTween;

namespace Kestmoor.Game;

/// <summary>A <see cref="PotionSlot"/> on the HUD. A tap drinks; after any drink it rests for a few seconds.</summary>
public sealed class PotionButton : ScriptComponent
{
    private const float RestSeconds = 5;

    private ItemSlot cell = null!;
    private Image cooldown = null!;

    /// <summary>Which of the slots it is, from 0.</summary>
    [Setting]
    public int Index { get; set; }

    private PotionSlot Slot => PotionSlot.All[Index];

    protected override void OnCreate()
    {
        cell = this.Find<ItemSlot>("s/item");
        cooldown = this.Find<Image>("cd");
        ShowStock();
        Node.Btn(Press);
        EventManager.Add(Slot.DrunkEvent, OnDrunk);
        EventManager.Add(EventManager.EType.DrugChange, () => Slot.ShowIn(cell, count: 1));
    }

    private void ShowStock() => Slot.ShowIn(cell, ServerData.GetItemCountByItemId(Slot.ItemId));

    private void Press()
    {
        if (cooldown.FillAmount > 0 || Slot.ItemId == 0)
            return;
        if (Slot.Stack is { } stack)
            Slot.Drink(stack);
        else
            ExtentOfTips.Fly("该药品已经用完");
    }

    private void OnDrunk()
    {
        ShowStock();
        cooldown.KillTweens();
        cooldown.FillAmount = 1;
        cooldown.FillTo(0, RestSeconds).Eased(Ease.EaseType.Liner);
    }
}
