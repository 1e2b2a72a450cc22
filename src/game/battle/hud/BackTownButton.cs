namespace Kestmoor.Game;

/// <summary>Makes its node's toggle the way back to town. It is lit, and answers taps, while the role is anywhere else.</summary>
public sealed class BackTownButton : Component
{
    private static Instance Town => extendOfConfig.GetConfigById<Instance>(BattleInstance.TownId)!;

    protected override void OnCreate()
    {
        var toggle = Node.Get<Toggle>()!;
        EventManager.Add(EventManager.EType.InstanceMapChange, () => toggle.SetSilently(BattleInstance.instance.CurMap() != Town));
        toggle.Changed = on =>
        {
            // Only the map lights it, so the tap's own change is undone.
            toggle.SetSilently(!on);
            if (toggle.IsOn)
                ExtentOfTips.Confirm("是否确定前往城镇", () => Travel.To(Town));
        };
    }
}
