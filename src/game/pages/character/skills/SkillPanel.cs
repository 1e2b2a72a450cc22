namespace Kestmoor.Game;

/// <summary>The skill panel's tabs: each shows its own page of the panel and hides the others.</summary>
public sealed class SkillPanel : ScriptComponent
{
    private static readonly (string Tab, string Page)[] tabs =
    [
        ("skillListBtn", "skill"),
        ("giftBtn", "gift"),
        ("runeBtn", "rune"),
        ("liantiBtn", "lianti"),
        ("petBtn", "pet"),
    ];

    protected override void OnCreate()
    {
        var group = this.CFind("titleBtnGroup");
        var pages = this.CFind("pages");
        foreach (var (tab, page) in tabs)
        {
            if (group.Find(tab) is not { } button || pages.Find(page) is not { } shown)
                continue;
            var toggle = button.Get<Toggle>()!;
            toggle.Changed = on => shown.Active = on;
            shown.Active = toggle.IsOn;
        }

        if (group.Find("giftBtn") is { } gift)
            UIManager.instance.CheckUnlockSystem(gift, UIManager.SystemType.RoleGiftSystem, lockDisable: true);
    }
}
