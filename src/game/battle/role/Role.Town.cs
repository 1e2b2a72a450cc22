namespace Kestmoor.Game;

// A role as a town character, who has a sign in place of bars and can be tapped.
public sealed partial class Role
{
    private BoxCollider collider = null!;
    private Node npcNode = null!;
    private Action? tapped;

    public void InitNpc(CityNpc row, int uid, BattleInstance view)
    {
        initAll(view, uid, spawn: null);
        SetPicture(row.Bg);
        npcNode.Find<Label>("Text").Text = $"<size=30>{row.RoleName}</size>";
        tapped = TownServices.Of(row);
    }

    private void ShowAsTownCharacter(bool town)
    {
        npcNode.Active = collider.Enabled = town;
        ShowPlate(!town);
        tapped = null;
    }

    private void ShowPlate(bool shown) => hpBar.Node.Parent!.Active = roleName.Node.Active = guild.Node.Active = shown;
}
