/*
 * Checks that stored preferences reach the static option fields and the stage, and that the chat's
 * system lines are capped. The option test reads the defaults first, stores other values, and
 * calls InitAllValue, which carries them over. Switches gathers the five on/off fields into one
 * tuple, so their order there matters.
 */
namespace Kestmoor.Game.Tests;

public sealed class OptionValueTests : FrameTest
{
    [Fact]
    public void A_fresh_installation_has_every_switch_on_and_stored_choices_come_back_as_they_were_made()
    {
        Assert.Equal((true, true, true, true, true), Switches());
        Assert.Equal((60, 7f, 1f), (Stage.FrameRate, Stage.Camera.HalfHeight, Stage.Mixer.Volume));
        Assert.Equal((0.9f, 0.9f, 0), (OptionPage.hpAutoVal, OptionPage.mpAutoVal, OptionPage.battleSpeedUpTime));

        // The option fields are static and outlive the test, so the finally block puts back those
        // that were changed, even after a failed assertion.
        try
        {
            PlayerCache.StorePref("CameraSize", 1.0);
            PlayerCache.StorePref("gameQualitySetting", false);
            PlayerCache.StorePref("gameVolume", 0.25);
            PlayerCache.StorePref("hpBarValStore", 0.5);
            PlayerCache.StorePref("skillEffect", false);
            PlayerCache.StorePref("掉落文字", false);
            PlayerCache.StorePref("battleSpeedUpTime", 3);
            OptionPage.InitAllValue();

            // Keys that were not stored keep their defaults: two switches stay on and mpAutoVal
            // stays 0.9.
            Assert.Equal((false, true, true, false, false), Switches());
            Assert.Equal((30, 10f, 0.25f), (Stage.FrameRate, Stage.Camera.HalfHeight, Stage.Mixer.Volume));
            Assert.Equal((0.5f, 0.9f, 3), (OptionPage.hpAutoVal, OptionPage.mpAutoVal, OptionPage.battleSpeedUpTime));
        }
        finally
        {
            (OptionPage.skillEffect, OptionPage.dropTextEffect, OptionPage.qualitySet) = (true, true, true);
            (OptionPage.hpAutoVal, OptionPage.battleSpeedUpTime) = (0.9f, 0);
        }
    }

    [Fact]
    public void The_system_lines_keep_the_latest_fifty_and_each_listener_sees_the_new_line()
    {
        var seen = new List<string>();
        EventManager.Add(ChatPage.SystemMsgEvent, () => seen.Add(ChatPage.systemMsg[^1]));
        // 51 numbered lines and an empty one make 52, so the cap of fifty drops the first two.
        var lines = Enumerable.Range(1, 51).Select(i => $"<color=yellow>第{i}行</color>").Append("").ToList();

        lines.ForEach(ChatPage.AddSystemMsg);

        Assert.Equal(lines, seen);
        Assert.Equal(lines[2..], ChatPage.systemMsg);
    }

    private static (bool, bool, bool, bool, bool) Switches() =>
        (OptionPage.skillEffect, OptionPage.dropEffect, OptionPage.dmgTextEffect, OptionPage.dropTextEffect, OptionPage.qualitySet);
}
