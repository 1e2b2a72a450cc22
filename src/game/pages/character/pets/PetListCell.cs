using System.Globalization;

namespace Kestmoor.Game;

/// <summary>A pet in a list: its picture in the frame of its quality, its level, and a mark while it stands on a position.</summary>
public sealed class PetListCell : ScriptComponent
{
    private static Node? lastOnObj;

    private Label petLevel = null!;
    private Image petIcon = null!;
    private Image petRank = null!;
    private Node onPos = null!;
    private bool _init;

    /// <summary>Whether the cell's pet is being dragged, for a list that lets pets be dragged; the cell leaves it alone.</summary>
    public bool draging { get; set; }

    /// <summary>The pet being dragged from the cell, for such a list; the cell leaves it alone.</summary>
    public PetInfo? dragPet { get; set; }

    /// <summary>The one selection mark that shows among all cells; a new one hides the old.</summary>
    public static Node? CurOnObj
    {
        get => lastOnObj;
        set
        {
            if (lastOnObj is { IsDestroyed: false })
                lastOnObj.Active = false;
            lastOnObj = value;
            value?.Active = true;
        }
    }

    /// <summary>Sorts pets as every list shows them: by rank and level, then id, the highest first; ties keep their order.</summary>
    public static List<PetInfo> Sorted(IEnumerable<PetInfo> pets) => PetGrowth.Sorted(pets);

    public void Show(PetInfo pet, bool isOnPos)
    {
        if (!_init)
        {
            _init = true;
            petLevel = this.Find<Label>("Level");
            petIcon = this.Find<Image>("PetIcon");
            petRank = this.Find<Image>("PetRank");
            onPos = this.CFind("Pos");
        }

        if (extendOfConfig.GetConfigById<Pet>(pet.PetId) is not { } row)
            return;
        petIcon.Sprite = ResourcesLoader.LoadAtlasSprite("pet_p/pet", row.Tupian);
        petRank.Sprite = ResourcesLoader.LoadAtlasSprite("common_p/petRank", row.Pinzhi.ToString(CultureInfo.InvariantCulture));
        petLevel.Text = string.Create(CultureInfo.InvariantCulture, $"+{pet.Level}");
        onPos.Active = isOnPos;
    }
}
