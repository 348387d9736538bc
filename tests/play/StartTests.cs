/*
 * Plays the game for fifteen seconds from its start; an exception fails the test.
 */
namespace Fairlead.Tests;

public sealed class StartTests
{
    [Fact]
    public void The_game_starts_and_runs_without_an_exception() => Play.Run(game =>
    {
        game.Start();
        game.Wait(15f);
    });
}
