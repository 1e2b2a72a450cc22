using System.Net;
using Kestmoor.Servers;
using JobEnum = LogicSer.JobEnum;

namespace Kestmoor.Journeys.Tests;

/// <summary>The way in for journeys that put a relay between the client and the logic server.</summary>
internal static class RelayedGame
{
    /// <summary>Seeds a role, logs it in with a relay before the logic server, and waits on the main screen.</summary>
    public static GameJourney Enter(out StreamRelay relay, string name, Action<Player>? prepare = null, JobEnum job = JobEnum.Warrior)
    {
        var game = new GameJourney();
        try
        {
            // The logic server keeps its port when it starts again, and the relay must not be what starts it.
            IPEndPoint? logic = null;
            var through = relay = new StreamRelay(() => logic!);
            game.Through(through);
            game.ServerOptions = game.ServerOptions with { LogicEndpointShown = IPEndPoint.Parse(relay.Endpoint) };
            logic = game.Servers.Logic.Endpoint;
            game.Servers.Seed(GameJourney.Account, GameJourney.Password, name, job, prepare);
            game.Start().BootedInStep().LogIn(GameJourney.Account, GameJourney.Password).ChooseServer().OnMainScreen();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
