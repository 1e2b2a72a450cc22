namespace Kestmoor.Game;

/// <summary>
/// The pets ("伙伴"): the list, the battle positions, the training and the summons, behind three tabs. The pet chosen in the
/// list is the one that the training shows and that a tap on a position places.
/// </summary>
public sealed class RolePetPage : ScriptComponent
{
    /// <summary>The event on which the list redraws.</summary>
    public const string PetsChangedEvent = "刷新宠物";

    private const int PerRow = 5;

    private InfinityScrollView petListContent = null!;
    private Node btnGroup = null!;
    private PetPosOnPage petPosPage = null!;
    private PetFeedPage petFeedPage = null!;
    private Node summonPage = null!;

    /// <summary>The uid of the chosen pet, or 0.</summary>
    public static long uid { get; set; }

    private static CommonData Common => ServerData.roleInfo.CommonData;

    /// <summary>Redraws the list, and chooses its first pet when none is chosen.</summary>
    public void ShowPetList()
    {
        petListContent.OnFill = (row, r) =>
        {
            for (var k = 0; k < PerRow; k++)
            {
                var cell = row.Children[k];
                var index = (r * PerRow) + k;
                cell.Active = index < Common.PetList.Count;
                if (cell.Active)
                    FillCell(cell, Common.PetList[index]);
            }
        };
        petListContent.Setup((Common.PetList.Count + PerRow - 1) / PerRow);
    }

    protected override void OnCreate()
    {
        petListContent = this.Find<InfinityScrollView>("PetList");
        btnGroup = this.CFind("BtnBg/btnGroup");
        petPosPage = this.Find<PetPosOnPage>("PetOnPos");
        petFeedPage = this.Find<PetFeedPage>("PetFeedPage");
        summonPage = this.CFind("PetPickUpPage");

        (string Label, Action<bool> Handler)[] tabs =
        [
            ("伙伴抽卡", on => Show(summon: on, positions: !on, training: !on, list: !on)),
            ("伙伴上阵", on => Show(summon: !on, positions: on, training: !on, list: on)),
            ("伙伴培养", on => Show(summon: !on, positions: !on, training: on, list: on)),
        ];
        foreach (var (k, (label, handler)) in tabs.Index())
        {
            var tab = btnGroup.GetChild<Toggle>(k);
            tab.Node.Find<Label>("Text").Text = label;
            tab.Changed = handler;
        }

        EventManager.Add(PetsChangedEvent, ShowPetList);
        Common.PetList = PetListCell.Sorted(Common.PetList);

        void Show(bool summon, bool positions, bool training, bool list)
        {
            summonPage.TryActive(summon);
            petPosPage.Node.TryActive(positions);
            petFeedPage.Node.TryActive(training);
            petListContent.Node.TryActive(list);
        }
    }

    protected override void OnShow() => ShowPetList();

    private void FillCell(Node cell, PetInfo pet)
    {
        cell.Name = "pet" + pet.PetUid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        cell.Get<PetListCell>()!.Show(pet, Common.PosPet.Contains(pet.PetUid));
        var mark = Utils.Find(cell, "Select");
        if (uid != 0 && uid != pet.PetUid)
            mark.Active = false;
        else
            Choose();

        Utils.Find(cell, "PetIcon").EventCancel(destroy: true);
        cell.Btn(Choose);

        void Choose()
        {
            PetListCell.CurOnObj = mark;
            petFeedPage.Show(pet);
            uid = pet.PetUid;
            PetPosOnPage.PosIndexEvent = index => petPosPage.Place(pet, index, cell);
        }
    }
}
