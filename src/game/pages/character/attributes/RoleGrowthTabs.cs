namespace Kestmoor.Game;

/// <summary>
/// Puts the role's growth pages into the role panel: a tab each, beside the panel's own. Each page is its own template.
/// </summary>
public sealed class RoleGrowthTabs : ScriptComponent
{
    /// <summary>The tabs, in order: their label and their page's template.</summary>
    public static readonly (string Name, string Label, string Template)[] Pages =
    [
        ("attributePoint", "属性加点", "role/attributePage"),
        ("jobTransfer", "转职", "role/jobTransferPage"),
    ];

    protected override void OnCreate()
    {
        var tabs = this.CFind("growthTabs");
        var pages = this.CFind("growthPages");
        foreach (var (k, (name, label, template)) in Pages.Index())
        {
            var page = ResourcesLoader.LoadPrefab(template).Clone(pages);
            page.Name = name;
            tabs.ReloadViewListWithOldChild(k, tab =>
            {
                tab.Name = name + "Btn";
                tab.Find<Label>("Text").Text = label;
                var toggle = tab.Get<Toggle>()!;
                toggle.Changed = on => page.Active = on;
                toggle.IsOn = k == 0;
                page.Active = k == 0;
            });
        }
    }
}
