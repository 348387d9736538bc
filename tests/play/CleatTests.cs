/*
 * Hands every cleat of a boat the same rope entry while her physics is off, and checks that ropes
 * appear only once it is on again. Two starboard cleats have a bollard 3 to their right and the
 * port side has none.
 */
namespace Fairlead.Tests;

public sealed class CleatTests
{
    [Fact]
    public void Listed_cleats_make_fast_on_their_own_side_once_the_boat_is_released() => Play.Run(game =>
    {
        var boat = game.PutToSea().Boat;
        var cleats = boat.Cleats.ToList();
        var (starboardStern, starboardBow, portStern) = (cleats[0], cleats[2], cleats[5]);
        foreach (var cleat in new[] { starboardStern, starboardBow })
        {
            var bollard = World.Create("Bollard");
            bollard.Position = cleat.Position + Vector3.Right * 3f;
            MountPoint.Create(bollard, $"Bollard by {cleat.Name}");
        }

        boat.ActivatePhysics(false, quickly: true);
        cleats.ForEach(cleat => cleat.Require<Cleat>().OnReceiveJson(JsonNode.Parse("""{ "Ropes": "05" }"""), VEKScene.GetCurrent()));
        game.Wait(5f);
        Assert.Empty(Rope.spawnedRopes);

        boat.SceneObject.Position += Vector3.Up * 0.2f;
        boat.ActivatePhysics(true, quickly: true);
        game.Wait(10f);

        // Although two cleats had a bollard in reach, only one rope may result, and it starts at
        // the stern cleat.
        Assert.Same(starboardStern, Assert.Single(Rope.spawnedRopes).gobA);
        Assert.Null(portStern.Require<Cleat>().FindMooring());
    });
}
