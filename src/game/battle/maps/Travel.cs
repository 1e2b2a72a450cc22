namespace Kestmoor.Game;

/// <summary>Takes the role to a map of the player's choice.</summary>
public static class Travel
{
    /// <summary>Asks the server, and when it agrees shows the map on the battle panel, with the time that the stay may last.</summary>
    /// <param name="granted">Runs first when the server agrees, before the battle panel comes to the front.</param>
    /// <param name="shown">Runs once the battle panel is in front, before the map changes.</param>
    public static void To(Instance map, Action? granted = null, Action? shown = null) =>
        LogicService.Net.SendAndListen<ReqChangeMap, ResChangeMap>(MsgId.ChangeMap, request => request.MapId = map.Id, reply =>
        {
            granted?.Invoke();
            // Also on the way back to town, whose button lies on the battle panel: a change of map always shows it.
            UIManager.battleToggleBtn.IsOn = true;
            shown?.Invoke();
            BattleInstance.instance.ClearAllMon();
            BattleInstance.instance.ChangeMap(map);
            BattlePage.instance.SetTimeInfo(reply.LeftSec);
        });
}
