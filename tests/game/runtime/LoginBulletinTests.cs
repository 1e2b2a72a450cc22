/*
 * Checks when the login page opens its bulletin. A notice is compared with the text stored before
 * the page was built, so a new one opens the panel each time although the first notice has already
 * stored it.
 */
using System.Reflection;

namespace Kestmoor.Game.Tests;

public sealed class LoginBulletinTests : GameTest
{
    public LoginBulletinTests() => EventManager.ClearAll();

    public override void Dispose()
    {
        EventManager.ClearAll();
        base.Dispose();
    }

    [Fact]
    public void A_bulletin_opens_at_each_notice_while_it_is_new_to_the_page_and_an_old_one_never()
    {
        PlayerCache.StorePref("bulletin", "旧公告");
        var panel = ResourcesLoader.LoadPrefab("login/login")!.Clone(Screen).Find("bulletin")!;
        Player.Frames();

        Notice("旧公告");
        Assert.False(panel.ActiveInScene);

        // Stored at the first notice, and still new to this page at the second.
        foreach (var _ in new[] { 1, 2 })
        {
            Notice("新公告");
            Assert.True(panel.ActiveInScene);
            Assert.Equal("新公告", PlayerCache.RestorePref<string>("bulletin"));
            // Closed by hand, so that the next round sees the notice open it again.
            panel.Active = false;
        }
    }

    private void Notice(string text)
    {
        // Set before the event is raised, as the event itself carries no text.
        typeof(LoginService).GetProperty(nameof(LoginService.bulletin), BindingFlags.Public | BindingFlags.Static)!.SetValue(null, text);
        EventManager.Invoke(EventManager.EType.BulletinChange);
        Player.Frames();
    }
}
