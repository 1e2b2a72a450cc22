namespace Kestmoor.Game;

// A role as a town character, who has a sign in place of bars and can be tapped.
public sealed partial class Role
{
    private static readonly Vector2 colliderNpc = new(1.2f, 1.2f);
    private static readonly Vector2 colliderNormal = new(1.2f, 0.8f);

    private BoxCollider collider = null!;
    private Node npcNode = null!;
    private Action? tapped;

    /// <summary>Makes the role a town character, which has a sign in place of its bars and opens its service when tapped.</summary>
    public void InitNpc(CityNpc row, int uid, BattleInstance view)
    {
        initAll(view, uid, spawn: null);
        ShowGuild($"<color=yellow><size=30>{row.RoleName}</size></color>");
        npcNode.Active = true;
        npcNode.Find<Label>("Text").Text = $"<size=30>{row.RoleName}</size>";
        var bars = hpBar.Node.Parent!;
        bars.Active = false;
        SetPicture(row.Bg);
        (collider.Enabled, collider.Extent) = (true, colliderNpc);
        deadInvoker.Add(() =>
        {
            npcNode.Active = false;
            bars.Active = true;
            collider.Extent = colliderNormal;
        });
        tapped = TownServices.Of(row);
    }
}
