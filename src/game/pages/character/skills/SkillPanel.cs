/*
 * Ties each tab button to its page node once, at creation, after which the toggles alone decide
 * which page is visible.
 */
namespace Kestmoor.Game;

/// <summary>The skill panel's tabs: each shows its own page of the panel and hides the others.</summary>
public sealed class SkillPanel : ScriptComponent
{
    /// <summary>
    /// A null Gate means that the tab has no unlock check.
    /// </summary>
    private static readonly (string Tab, string Page, UIManager.SystemType? Gate)[] tabs =
    [
        ("skillListBtn", "skill", null),
        ("giftBtn", "gift", UIManager.SystemType.RoleGiftSystem),
        ("runeBtn", "rune", null),
        ("liantiBtn", "lianti", null),
        ("petBtn", "pet", null),
    ];

    protected override void OnCreate()
    {
        var group = this.CFind("titleBtnGroup");
        var pages = this.CFind("pages");
        foreach (var (tab, page, gate) in tabs)
        {
            // A row whose button or page is not in the layout is skipped, and the other tabs still
            // work.
            if (group.Find(tab) is not { } button || pages.Find(page) is not { } shown)
                continue;
            var toggle = button.Get<Toggle>()!;
            toggle.Changed = on => shown.Active = on;
            // Changed reports only later changes, so the page first takes the state that the
            // toggle already has.
            shown.Active = toggle.IsOn;
            if (gate is { } system)
                UIManager.instance.CheckUnlockSystem(button, system, lockDisable: true);
        }
    }
}
