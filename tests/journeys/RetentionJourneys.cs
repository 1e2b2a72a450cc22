using System.Runtime.CompilerServices;

namespace Kestmoor.Journeys.Tests;

/// <summary>What a process that plays again and again keeps of the games it has quit.</summary>
public sealed class RetentionJourneys
{
    [Fact]
    public void A_game_that_logs_in_again_and_quits_leaves_no_load_of_its_code_behind()
    {
        using var loads = new ModuleLoads();
        Play();

        // Each start loads the code twice: once as installed, and again once the update has looked for news.
        Assert.Equal((4, 0), (loads.Count, loads.Alive()));

        // Out of line, so that nothing of the game stays on this method's stack.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static void Play()
        {
            using var game = GameJourney.Enter();
            game.Tap("roleBtn").Wait(1);
            game.LogInAgain();
        }
    }
}
