/*
 * Tests what moves the water locally: a current along a line, and the wash of propellers and
 * thrusters. On the full sea the results are read from flow queries through FlowAt and from the
 * velocities of the sea's marks, while on flat water foam comes from a particle emitter.
 */
namespace Fairlead.Tests;

public sealed class WaterEffectTests
{
    [Fact]
    public void A_current_flows_along_its_line_and_only_while_its_area_exists() => Isolated.Run(() =>
    {
        SeaRig.Start(SeaRig.Full);
        var area = World.Add(SeaFloorTemplates.Current());
        area.Require<WaterFlowController>().OnReceiveJSON(JsonNode.Parse("""{"points":[[0,0],[0,50],[0,100]],"speed":2,"width":80}"""), 2f);
        // A yaw of 90 degrees turns the line from forward to the right, so the flow is expected
        // along positive X. Across the line it is full at 5, weakened at 17 and gone at 21.
        area.SetPose(new Vector3(100f, 0f, 0f), Quaternion.FromYaw(90f));
        Frames.Run(1f);
        Assert.InRange(Vector3.Distance(FlowAt(150f, 5f), Vector3.Right * 2f), 0f, 0.01f);
        Assert.InRange(FlowAt(150f, 17f).X, 0.1f, 1.9f);
        Assert.Equal(Vector3.Zero, FlowAt(150f, 21f));
        Assert.NotEqual(0, SeaRig.LiveMarks());

        area.DestroyNow();
        Assert.False(Sea.Current!.HasFlow);
    });

    /// <summary>
    /// Forward thrust sends the wash backwards and reverse thrust sends it forwards. A thrust of
    /// 0.01, or a boat already moving at 6, leaves no wash, and the sum over no marks has the sign
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, -1)]
    [InlineData(-1f, 0f, 1)]
    [InlineData(0.01f, 0f, 0)]
    [InlineData(1f, 6f, 0)]
    public void Wash_streams_against_the_thrust_until_the_boat_outruns_it(float intensity, float speed, int direction) => Isolated.Run(() =>
    {
        SeaRig.Start(SeaRig.Full);
        var boat = World.Create("Boat");
        boat.Add(new Body { UseGravity = false }).Velocity = Vector3.Forward * speed;
        OceanManager.CreatePropulsionSwirl(boat, Vector3.Zero)!.SetIntensity(intensity);
        Frames.Run(1f);
        Assert.Equal(direction, MathF.Sign(Sea.Current!.Marks.All.ToArray().Sum(mark => mark.Velocity.Y)));
    });

    [Fact]
    public void Wash_outlives_the_sea_that_made_it_and_flat_water_shows_foam_instead() => Isolated.Run(() =>
    {
        SeaRig.Start(SeaRig.Full);
        var boat = World.Create("Boat");
        var jet = OceanManager.CreateThrusterSwirl(boat, Vector3.Zero)!;
        SeaRig.Select(SeaRig.Flat);
        // The jet was made for a sea that has been replaced. Driving it now must not throw, and it
        // disables itself within a frame.
        jet.SetIntensity(1f);
        Frames.Step();
        Assert.False(((Component)jet).Enabled);

        var foam = OceanManager.CreatePropulsionSwirl(boat, Vector3.Zero)!;
        var emitter = foam.mySceneObject().GetBelow<ParticleEmitter>()!;
        Assert.False(emitter.Emitting);
        // Reverse thrust makes foam as well, so a negative intensity has to start the emitter.
        foam.SetIntensity(-0.5f);
        Frames.Run(1f);
        Assert.NotEqual(0, emitter.Count);
    });

    private static Vector3 FlowAt(float x, float z)
    {
        var (sampler, flow) = (OceanManager.NewSampleFlowHelper(), Vector3.Zero);
        sampler.Init(new Vector3(x, 0f, z), 1f);
        // The sample has to succeed, or a flow of zero could be just the starting value.
        Assert.True(sampler.Sample(ref flow));
        return flow;
    }
}
