namespace Kestmoor.Game;

/// <summary>The role panel: a row of tabs, each of which shows its own page below.</summary>
public sealed class RolePage : ScriptComponent
{
    /// <summary>The tabs in their order: the node's name, the label and the template of the page. A line adds a tab.</summary>
    public static readonly (string Name, string Label, string Template)[] tabs =
    [
        ("bag", "背包", "role/bagPage"),
        ("equip", "装备", "role/wearingPage"),
        ("attribute", "属性", "role/attributePage"),
        ("holyWater", "圣水", "role/holyWaterPage"),
        ("job", "转职", "role/jobPage"),
    ];

    protected override void OnCreate()
    {
        var row = this.CFind("tabs");
        var pages = this.CFind("pages");
        foreach (var (index, (name, label, template)) in tabs.Index())
        {
            var page = ResourcesLoader.LoadPrefab(template)!.Clone(pages);
            page.Name = name;
            page.Active = index == 0;
            row.ReloadViewListWithOldChild(index, tab =>
            {
                tab.Name = name;
                tab.Find<Label>("Text").Text = label;
                var toggle = tab.Get<Toggle>()!;
                toggle.SetSilently(index == 0);
                toggle.Changed = on => page.Active = on;
            });
        }
    }
}
