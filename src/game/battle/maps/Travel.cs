namespace Kestmoor.Game;

/// <summary>Takes the role to a map of the player's choice.</summary>
public static class Travel
{
    /// <summary>Asks the server, and when it agrees shows the map on the battle panel, with the time that the stay may last.</summary>
    /// <param name="granted">Runs before the map changes.</param>
    public static void To(Instance map, Action? granted = null) =>
        LogicService.Net.SendAndListen<ReqChangeMap, ResChangeMap>(MsgId.ChangeMap, request => request.MapId = map.Id, reply =>
        {
            granted?.Invoke();
            UIManager.battleToggleBtn.IsOn = true;
            BattleInstance.instance.ClearAllMon();
            BattleInstance.instance.ChangeMap(map);
            BattlePage.instance.SetTimeInfo(reply.LeftSec);
        });
}
