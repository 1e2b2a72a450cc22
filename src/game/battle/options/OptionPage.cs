/*
 * Connects the page's controls to the static options, from which they take their starting
 * positions, so InitAllValue has to run before the page is created. OnCreate finds page first,
 * since the Bind methods search under it. A change acts on the running game and is stored in the
 * same handler, leaving nothing to save on closing.
 */
namespace Kestmoor.Game;

/// <summary>The options page: automatic potions, sound and picture, the gift code, the reward video and the way out.</summary>
public sealed partial class OptionPage : ScriptComponent
{
    private Node page = null!;

    protected override void OnCreate()
    {
        page = this.CFind("page");
        BindPotions();
        BindVolume();
        BindEffects();
        BindQuality();
        BindGifts();
        Utils.Find(page, "exit").Btn(ServerData.QuitGame);
    }

    private void BindVolume()
    {
        var slider = page.Find<Slider>("closeSound/sound");
        slider.Value = Stage.Mixer.Volume;
        slider.Changed = volume => PlayerCache.StorePref<double>(VolumeKey, Stage.Mixer.Volume = volume);
    }

    private void BindEffects()
    {
        BindSwitch("closeSkillEffect", skillEffect, on => PlayerCache.StorePref(SkillEffectKey, skillEffect = on));
        BindSwitch("closeDamageText", dmgTextEffect, on => PlayerCache.StorePref(DamageTextKey, dmgTextEffect = on));
        // One switch drives both drop options but starts from dropTextEffect: with dropEffect
        // stored as false and dropTextEffect as true, creating the page turns both on and stores
        // them.
        BindSwitch("closeDrop", dropTextEffect, on =>
        {
            PlayerCache.StorePref(DropEffectKey, dropEffect = on);
            PlayerCache.StorePref(DropTextKey, dropTextEffect = on);
        });
    }

    // Applied at once, so that two options which share a switch agree with it.
    private void BindSwitch(string row, bool on, Action<bool> apply)
    {
        var toggle = page.Find<Toggle>($"{row}/switch/on");
        toggle.IsOn = on;
        toggle.Changed = apply;
        apply(on);
    }

    private void BindQuality()
    {
        page.Find<Toggle>($"qualitySetting/switch/{(qualitySet ? "high" : "low")}").IsOn = true;
        // Only the high toggle is listened to, its off state meaning low quality, and the handler
        // is attached after the starting position is set.
        page.Find<Toggle>("qualitySetting/switch/high").Changed = high =>
        {
            ApplyQuality(high);
            BattleInstance.instance.AllRoles(role => role.SetAnimationNoe(high));
            PlayerCache.StorePref(QualityKey, high);
        };
    }
}
