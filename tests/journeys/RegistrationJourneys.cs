using System.Runtime.Loader;
using ScriptBridge;

namespace Kestmoor.Journeys.Tests;

/// <summary>What the host registers for the game's own module, once the game has booted from its bundles.</summary>
public sealed class RegistrationJourneys
{
    [Fact]
    public void The_game_module_gets_every_adaptor_and_every_bound_type_it_names()
    {
        using var game = new GameJourney();
        _ = game.Servers;
        game.Start().Booted();

        var domain = (Domain)AssemblyLoadContext.GetLoadContext(ScriptDomain.GetType("Kestmoor.Game.Login")!.Assembly)!;
        Assert.Equal(28, domain.Adaptors.Count);

        // The module's classes in the list are found by name, so one that is renamed would drop out of it unseen.
        var bound = Register.RegisterNativeBinding();
        Assert.Equal(88, bound.Count);
        Assert.Equal(
            ["AdHelper", "AndroidDelegate", "PathSearch", "DevicePerformanceUtil", "LookAt", "PlayerCache", "Direction",
                "EventManager", "EType", "UtilsExtend", "Tween", "TaskHelper", "SrcAnimator", "TcpNet", "InfinityScrollView",
                "EndlessScroll"],
            bound.Where(domain.IsScript).Select(type => type.Name));
    }
}
