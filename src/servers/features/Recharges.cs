namespace Kestmoor.Servers;

/// <summary>
/// Purchases that a store has taken payment for. The game itself sells nothing for money, so only a store's word of a payment
/// comes here; the role gets the tier's goods and hears of the purchase.
/// </summary>
public sealed class Recharges : Feature
{
    /// <summary>Gives the role what a paid tier brings, and tells it so.</summary>
    public void Paid(Player player, Recharge tier)
    {
        // The client applies the push's items itself, so no item change goes with them.
        var gained = player.ShownAsGained(player.Bag.Add(Goods.Parse(tier.Reward)));
        player.Push(new ChargeNotify { Count = tier.Spend, Item = gained });
    }
}
