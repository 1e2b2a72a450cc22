namespace Kestmoor.Game;

/// <summary>
/// The controls over the battle map: the two switches, the skills and the timers. The server fights; these only send the
/// player's wishes and show the state. The potions and the way back to town look after themselves.
/// </summary>
public sealed partial class BattlePage : ScriptComponent
{
    private Node controls = null!;
    private Toggle autoBattleToggle = null!;
    private Toggle roundToggle = null!;

    public static BattlePage instance { get; private set; } = null!;

    protected override void OnCreate()
    {
        instance = this;
        controls = this.CFind("battle/ctrlArea");
        BindSwitches();
        BindSkills();
        BindTimers();
    }

    private void BindSwitches()
    {
        autoBattleToggle = controls.Find<Toggle>("AutoBattle");
        roundToggle = controls.Find<Toggle>("PointerBattle");
        autoBattleToggle.Changed = on => SendSwitches(on ? "自动战斗开启" : "自动战斗关闭");
        roundToggle.Changed = on => SendSwitches(on ? "定点挂机开启" : "定点挂机关闭");

        EventManager.Add(BattleInstance.OwnDeathEvent, ResetSwitches);
        EventManager.Add(EventManager.EType.Reconnected, ResetSwitches);
        EventManager.Add(EventManager.EType.InstanceMapChange, ResetSwitches);
    }

    private void SendSwitches(string toast) => LogicService.Net.SendAndListen<ReqAutoBattleSwitch, ResAutoBattleSwitch>(
        MsgId.AutoBattleSwitch,
        request => (request.Open, request.PointerBattleOn) = (autoBattleToggle.IsOn, roundToggle.IsOn),
        _ => ExtentOfTips.Fly(toast));

    // The server does the same by itself, so nothing is sent.
    private void ResetSwitches()
    {
        autoBattleToggle.SetSilently(true);
        roundToggle.SetSilently(false);
    }
}
