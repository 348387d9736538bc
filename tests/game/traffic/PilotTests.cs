/*
 * Drives a pilot along a rectangular route of four corners and watches its position and the
 * SteadyForce that moves it. Launch loads the route from a JSON record, gives its shape to the
 * pilot and then adds the pilot to the world. The tests move, attach or destroy the boat that the
 * pilot guides and check whether it waits, goes on or switches its force off.
 */
namespace Fairlead.Tests;

public sealed class PilotTests
{
    private static readonly Vector3[] Corners = [new(0f, 0f, 0f), new(40f, 0f, 0f), new(40f, 0f, 40f), new(0f, 0f, 40f)];

    [Fact]
    public void A_pilot_joins_the_route_beside_its_boat_waits_for_it_and_stops_at_the_last_point() => Isolated.Run(() =>
    {
        var boat = World.Add(new SceneObject("Boat") { LocalPosition = new Vector3(45f, 0f, 10f) });
        var pilot = Launch(new Pilot { TargetTransform = boat, StartAtProximity = true, TriggerRange = 4f });
        Frames.Run(1.5f);
        // The boat at (45, 0, 10) lies beside the leg from (40, 0, 0) to (40, 0, 40), whose
        // nearest point is (40, 0, 10).
        Assert.Equal(new Vector3(40f, 0f, 10f), pilot.Position);

        Frames.Run(20f);
        Assert.InRange(pilot.Position.Z, 29f, 39f);
        Assert.Equal(Vector3.Zero, pilot.Require<SteadyForce>().Force);

        // Riding on the pilot, the boat can no longer fall behind, so the pilot has no cause to
        // wait before the last corner.
        boat.SetParent(pilot, keepWorldPose: false);
        boat.LocalPosition = Vector3.Zero;
        Frames.Run(30f);
        Assert.InRange(Vector3.Distance(pilot.Position, Corners[^1]), 0f, 7f);
        Assert.False(pilot.Require<SteadyForce>().Enabled);
    });

    [Fact]
    public void A_looping_pilot_gives_up_when_its_boat_is_gone() => Isolated.Run(() =>
    {
        var boat = World.Add(new SceneObject("Boat"));
        var pilot = Launch(new Pilot { TargetTransform = boat, Loop = true, Randomize = true, MaxDistance = 100f, TriggerRange = 4f });
        Frames.Run(120f);
        Assert.True(pilot.Require<SteadyForce>().Enabled);

        boat.Destroy();
        Frames.Run(6f);
        Assert.False(pilot.Require<SteadyForce>().Enabled);
    });

    private static SceneObject Launch(Pilot pilot)
    {
        var route = World.Add(new SceneObject("Route")).Add<Route>();
        route.SceneObject.AddChild("Point");
        var record = JsonNode.NewObject();
        record["Points"] = JsonFields.Write(Corners);
        route.OnReceiveJson(record, new VEKScene());
        Frames.Step();
        Assert.Equal(["1", "2", "3", "4"], route.Shape().Select(point => point.Name));

        pilot.SetRouteShape(route.Shape());
        return World.Add(new SceneObject("Pilot").With(new Body { UseGravity = false, Drag = 2f }, new SteadyForce(), pilot));
    }
}
