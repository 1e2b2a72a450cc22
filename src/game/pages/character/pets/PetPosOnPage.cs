using System.Globalization;

namespace Kestmoor.Game;

/// <summary>The six battle positions: the pets on them, the free ones, and the locked ones that items unlock in turn.</summary>
public sealed class PetPosOnPage : ScriptComponent
{
    private const int Positions = 6;

    private Node posList = null!;
    private bool found;

    /// <summary>The title's text above the positions; the panel finds it and leaves its words to the template.</summary>
    public Label? attributeText { get; private set; }

    /// <summary>Places the chosen pet on a position; null until a pet is chosen.</summary>
    public static Action<int>? PosIndexEvent { get; set; }

    private static CommonData Common => ServerData.roleInfo.CommonData;

    /// <summary>Redraws the six positions.</summary>
    public void ShowPosList()
    {
        FindChildren();
        for (var i = 0; i < Positions; i++)
        {
            var index = i;
            posList.ReloadViewListWithOldChild(i, view =>
            {
                view.Name = "pos" + index.ToString(CultureInfo.InvariantCulture);
                var icon = Utils.Find(view, "Icon");
                var lockMark = Utils.Find(view, "Lock");
                var name = view.Find<Label>("Name");
                if (index >= Common.PosUnlockCount)
                {
                    view.EventCancel(destroy: true);
                    (icon.Active, lockMark.Active) = (false, true);
                    name.Text = "<color=red>未解锁</color>";
                    view.Btn(Unlock);
                    return;
                }

                lockMark.Active = false;
                var pet = index < Common.PosPet.Count ? Common.PetList.Find(pet => pet.PetUid == Common.PosPet[index]) : null;
                icon.Active = pet is not null && extendOfConfig.GetConfigById<Pet>(pet.PetId) is not null;
                if (pet is not null && extendOfConfig.GetConfigById<Pet>(pet.PetId) is { } row)
                {
                    name.Text = row.Petname;
                    icon.Find<Label>("Level").Text = string.Create(CultureInfo.InvariantCulture, $"+{pet.Level}");
                    icon.Get<Image>()!.Sprite = ResourcesLoader.LoadAtlasSprite("pet_p/pet", row.Tupian);
                    icon.Find<Image>("Rank").Sprite =
                        ResourcesLoader.LoadAtlasSprite("common_p/petRank", row.Pinzhi.ToString(CultureInfo.InvariantCulture));
                }
                else
                {
                    name.Text = "<color=green>可上阵</color>";
                }

                view.Btn(() => PosIndexEvent?.Invoke(index));
            });
        }
    }

    /// <summary>Asks to place a pet, and on the reply redraws its cell and the positions.</summary>
    public void Place(PetInfo pet, int index, Node cell) =>
        LogicService.Net.SendAndListen<ReqPetPosOn, ResPetPosOn>(
            MsgId.PetPosOn, request => (request.PetUid, request.Index) = (pet.PetUid, index), _ =>
            {
                PetPositions.Place(Common.PosPet, pet.PetUid, index);
                cell.Get<PetListCell>()?.Show(pet, true);
                ShowPosList();

                // The pet list marks the placed pets too, and redraws on this event.
                EventManager.Invoke(RolePetPage.PetsChangedEvent);
            });

    protected override void OnShow() => ShowPosList();

    private void FindChildren()
    {
        if (found)
            return;
        found = true;
        posList = this.CFind("PosList");
        attributeText = this.Find<Label>("Title/Text");
    }

    private void Unlock()
    {
        var cost = ConfigManager.GetFirstConfig<Petneed>()!.PetJiesuo.ToItemBean();
        if (cost is not null)
            cost.Count *= Common.PosUnlockCount + 1;
        TipsManager.GetInstance().ItemShowWindows(cost is null ? [] : [cost], "解锁当前上阵位置需要材料", () =>
            LogicService.Net.SendAndListen<ReqPetUnlockPos, ResPetUnlockPos>(MsgId.PetUnlockPos, _ =>
            {
                Common.PosUnlockCount++;
                ShowPosList();
                ExtentOfTips.Fly("解锁成功");
            }), () => { });
    }
}
