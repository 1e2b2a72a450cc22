namespace Kestmoor.Journeys.Tests;

public sealed class GrowthJourneys
{
    [Fact]
    public void The_hub_offers_every_entry_and_its_own_pages_go_back_to_the_board()
    {
        using var game = GameJourney.Enter(role => role.Info.Level = 80);
        game.Tap("GamePlay").Shows("装备收集").Shows("交易行").Screenshot("hub");
        game.Tap("Content/Task").Shows("任务").Screenshot("hub-task");
        game.Tap("task/back").Shows("交易行");
    }
}
