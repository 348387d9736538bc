/*
 * Fills the playing screen's camera slot with a tile, a ball drawn on it and an info button. The
 * UICamera on the tile is created first, and the later steps hand it their parts: the ball with
 * its spot, then the button with its label.
 */
using SkiaSharp;

namespace Fairlead.Content;

/// <summary>The pad that changes and moves the viewpoint, with the button above it.</summary>
internal static class CameraPad
{
    public static void AddTo(PlayScreen screen)
    {
        var tile = screen.CameraPad.AddTile("CameraPad", null, ButtonStyle.Hud).Stretched();
        // Must come before the UICamera, whose IconImage is looked up below the tile and is taken
        // to exist.
        tile.AddCaptionedIcon(Icons.Drone, "ui.hud.view");
        var pad = tile.SceneObject.Add(new UICamera
        {
            IconImage = tile.SceneObject.GetBelow<Icon>()!.Sized(28f),
            ImageDrone = Icons.Drone,
            ImageHelm = Icons.Wheel,
        });
        tile.With(new RemoteConfigLink { ParameterPrefix = "camerapad." });
        AddBall(tile, pad);
        AddInfoButton(screen.CameraPad, pad);
        KeyHints.Add(tile, DefaultKeys.CameraToggle);
    }

    private static void AddBall(Component tile, UICamera pad)
    {
        var ball = tile.AddDrawing("UICamBall", PaintBall).Stretched(3f);
        var spot = ball.AddBox("Way").Stretched(14f).AddPlate("CamBallModel", Theme.Warning, Plate.FullyRound);
        (pad.UICamBall, pad.CamBallModel) = (ball.SceneObject, spot.At(Align.Center).Sized(11f).Untouchable().Rect);
    }

    private static void AddInfoButton(WidgetRect slot, UICamera pad)
    {
        var button = slot.AddTile("CameraInfo", pad.InfoButtonTapped, ButtonStyle.Primary).With(PlayScreen.TouchSafe());
        // The negative offset lifts the button out of the slot by its own height and a gap, so its
        // lower edge ends SmallGap above the slot.
        button.At(Align.Top, 0f, -Theme.ControlHeight - Theme.SmallGap).Sized(PlayScreen.ButtonWidth, Theme.ControlHeight);
        // Both rows are stretched over the whole button and lie on top of each other. They take
        // their names from UICamera's constants, which keeps the two sides in step.
        foreach (var (name, icon) in new[] { (UICamera.LockDroneIcon, Icons.Drone), (UICamera.LockCamIcon, Icons.Eye) })
        {
            var icons = button.AddRow(name, Theme.SmallGap).Stretched().Aligned(Align.Center);
            icons.AddIcon(Icons.Lock);
            icons.AddIcon(icon);
        }

        (pad.InfoText, pad.InfoLabel) = (button.SceneObject, button.AddReadout("Text").Stretched().Aligned(Align.Center));
        KeyHints.Add(button, DefaultKeys.CameraLock);
    }

    private static void PaintBall(SKCanvas canvas, SKRect bounds)
    {
        var radius = bounds.Width / 2f;
        SKColor[] shades = [Theme.BrightAccent.ToSkia(), Theme.Accent.ToSkia(), Theme.Sheet.ToSkia()];
        // The light falls from the upper left: at a radius of 40 the highlight is at (-14, -16)
        // and the shades run out over 60 units. The far edge is about 61 away, so the last shade
        // is reached just inside it.
        var highlight = new SKPoint(-0.35f * radius, -0.4f * radius);
        using var shine = SKShader.CreateRadialGradient(highlight, 1.5f * radius, shades, SKShaderTileMode.Clamp);
        var paint = Color.White.AsFill();
        paint.Shader = shine;
        canvas.DrawCircle(0f, 0f, radius, paint);

        var meridian = Theme.Text.WithAlpha(0.35f).AsLine(0.8f);
        // Half a unit less than the radius keeps the 0.8 wide line, 0.4 to each side, within the
        // ball.
        canvas.DrawOval(0f, 0f, radius * 0.45f, radius - 0.5f, meridian);
        canvas.DrawOval(0f, 0f, radius - 0.5f, radius * 0.45f, meridian);
    }
}
