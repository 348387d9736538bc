/*
 * Drags with the pointer in a running game, once from a movable buoy and once from the water
 * beside it, and compares where the buoy lies afterwards.
 */
namespace Fairlead.Tests;

public class InWorldDragTests
{
    [Fact]
    public void A_movable_buoy_follows_a_drag_that_began_on_it_and_no_other() => Play.Run(game =>
    {
        game.PutToSea();
        game.Wait(5f);
        var camera = CameraControl.GetMain()!;
        var right = camera.SceneObject.Right.Flat;
        var start = (camera.SceneObject.Position + camera.SceneObject.Forward * 25f).Flat + right * 7f;
        var buoy = game.Place("Buoys/Movable", "mark", start);
        Frames.Step(2);
        Vector2 OnScreen(Vector3 point) => camera.WorldToScreen(point + Vector3.Up * 2f).XY;

        User.DragFrom(OnScreen(start), new Vector2(100f, 0f));
        var dropped = buoy.Position;
        Assert.InRange(Vector3.Dot(dropped - start, right), 1f, 10f);

        // Starts seven units to the buoy's left, so the same movement has to miss it.
        User.DragFrom(OnScreen(dropped - right * 7f), new Vector2(100f, 0f));
        Assert.Equal(dropped, buoy.Position);
    });
}
