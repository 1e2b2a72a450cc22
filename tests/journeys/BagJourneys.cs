using Kestmoor.Servers;

namespace Kestmoor.Journeys.Tests;

public sealed class BagJourneys
{
    private const int Potion = 374, TemperStone = 428, BagTicket = 601;

    [Fact]
    public void The_bag_shows_its_items_on_a_grid()
    {
        using var game = GameJourney.Enter(role => role.Give(new Goods(Potion, 30), new Goods(TemperStone, 12), new Goods(BagTicket, 1)));
        game.Tap("roleBtn").Shows("整理").Screenshot("bag");
    }
}
