using static Fairlead.Tests.PlanDesk;

namespace Fairlead.Tests;

public class PlanOverlayTests
{
    [Fact]
    public void The_scale_bar_snaps_to_a_round_length_and_handles_keep_their_size_on_screen() => Play.Run(game =>
    {
        Open(game, Dock(0, 0));
        Click(10, 0);
        var (bar, camera, handle) = (World.Find<MeassurementInWorld>()!, EditCameraControl.GetCamera(), World.Find("VertexPoint-0")!);

        // The bar's steps are 1, 2.5, 5 and 10 of each decade of the camera's size, and it shows a fifth of that in metres.
        foreach (var (size, metres) in new[] { (37f, 10f), (120f, 50f), (750f, 200f) })
        {
            camera.OrthographicSize = size;
            EditCameraControl.TriggerNotification();
            Frames.Step(2);
            Assert.Equal($"{metres} m", bar.Label.Text);
            Assert.Equal(2f * metres, Vector3.Distance(bar.SceneObject.Position, bar.RightEdge.Position), 0.01f * metres);
            Assert.Equal(size * 0.075f, handle.LocalScale.X / handle.LocalScale.Y, 0.001f * size);
        }
    });
}
