namespace Fairlead.Tests;

public sealed class RepeatabilityTests
{
    [Fact]
    public async Task Two_runs_of_a_busy_harbour_agree_bit_for_bit()
    {
        var runs = await Task.WhenAll(Task.Run(PosesInTraffic), Task.Run(PosesInTraffic));
        Assert.NotEmpty(runs[0]);
        Assert.Equal(runs[0], runs[1]);
    }

    // Long enough for the fenders to settle against the hull, which is where contacts from many pairs meet in the solver.
    private static string[] PosesInTraffic() => Play.Measure(game =>
    {
        game.StartIn("Traffic");
        game.Wait(8f);
        return World.FindAll<Body>().Select(body => $"{body.SceneObject.Path} {Bits(body.SceneObject)}").ToArray();

        static string Bits(SceneObject thing) =>
            $"{thing.Position.X:R} {thing.Position.Y:R} {thing.Position.Z:R} {thing.Rotation.X:R} {thing.Rotation.Y:R} {thing.Rotation.Z:R} {thing.Rotation.W:R}";
    });
}
