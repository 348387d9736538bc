namespace Fairlead.Content;

/// <summary>The boxes, bubbles and pointer of the message queue.</summary>
internal static class MessageBoxes
{
    private const float BelowCompass = 172f;
    private const float BelowInstruments = 108f;

    private const float SideBubbleFromMiddle = 200f;
    private const float SideBubbleWidth = 260f;
    private const float ButtonWidth = 168f;
    private const float ButtonGap = 12f;

    private static readonly IconShape Arrow = new("", "M24 12 13 4.5v4.7H1.5v5.6H13v4.7z");

    /// <summary>
    /// Adds the message component and its boxes. In a narrow window the notes at the top give way to what shows now and then below
    /// the instruments, such as the close-up.
    /// </summary>
    public static void AddTo(WidgetRect canvas, WidgetRect closeUp, WidgetRect[] belowInstruments) => canvas.With(new UIMessage
    {
        UICentered = AddDialog(canvas, "UICentered", withInput: false),
        UIPrompt = AddDialog(canvas, "UIPrompt", withInput: true),
        UITop = AddNote(canvas, "UITop", Theme.Line, note => PlaceAtTheTop(note, belowInstruments)),
        UIHelpBubbleCentered = AddNote(canvas, "UIHelpBubbleCentered", Theme.BrightAccent, note => PlaceAtTheTop(note, belowInstruments)),
        UIHelpBubbleLeft = AddSideBubble(canvas, "UIHelpBubbleLeft", -SideBubbleFromMiddle, giveWayTo: null),
        UIHelpBubbleRight = AddSideBubble(canvas, "UIHelpBubbleRight", SideBubbleFromMiddle, closeUp),
        HelpPointer = AddPointer(canvas),
    });

    private static WidgetRect AddFrame(WidgetRect canvas, string name)
    {
        var frame = canvas.AddBox(name).Stretched().Hidden();
        frame.AddScrim("Modal.Block");
        return frame;
    }

    private static SceneObject AddDialog(WidgetRect canvas, string name, bool withInput)
    {
        var frame = AddFrame(canvas, name);
        var sheet = frame.AddSheet("Box").At(Align.Center, 0f, 30f).FitWidth(min: 300f, max: 580f).Padded(22f).Spaced(Theme.LargeGap);
        var text = sheet.AddParagraph("", TextRole.Heading).FitWidth(max: 440f).Aligned(Align.Top);
        text.IsBold = false;

        // Lighter than the settings, over which it may stand with nothing dimmed.
        sheet.Aligned(Align.Top).Colored(Color.Hex(0x1C3450));
        if (withInput)
        {
            frame.With(new UIPrompt { promptInput = sheet.AddTextField("Input").Wide(256f) });
        }

        // The buttons of a question are copies of this one and line up in the same row.
        AddOkButton(sheet.AddRow("Buttons", ButtonGap).FitWidth()).Wide(ButtonWidth);
        AddCancel(sheet).At(Align.TopRight, 2f, 2f);
        return frame.SceneObject;
    }

    private static SceneObject AddSideBubble(WidgetRect canvas, string name, float x, WidgetRect? giveWayTo)
    {
        var place = new PlaceByRoom.Place(Align.Top, new Vector2(x, -BelowCompass), SideBubbleWidth);
        var byRoom = new PlaceByRoom
        {
            RoomyFromWidth = PlayScreen.RoomyWidth,
            Roomy = place,
            Tight = place,
            GiveWayTo = giveWayTo is null ? [] : [giveWayTo],
            GiveWayGap = Theme.Gap,
        };
        return AddNote(
            canvas, name, Theme.BrightAccent, note => note.At(Align.Top, x, BelowCompass).FitWidth(max: SideBubbleWidth).With(byRoom));
    }

    // Between the chart and the compass where it fits, else just below the instruments, clear of the sails panel above the lever:
    // either way it leaves the water ahead in view.
    private static void PlaceAtTheTop(WidgetRect note, WidgetRect[] inTheWay) => note.At(Align.Top).FitWidth().With(new PlaceByRoom
    {
        RoomyFromWidth = PlayScreen.RoomyWidth,
        GivesWayToBigChart = true,
        GiveWayTo = inTheWay,
        GiveWayGap = Theme.Gap,
        Roomy = new(Align.Top, new Vector2(-153f, -Theme.Margin), MaxWidth: 400f),
        Tight = new(Align.TopRight, new Vector2(-Theme.Margin, -BelowInstruments), MaxWidth: 290f),
    });

    /// <summary>Lets the notes at the top give way to another box that shows now and then below the instruments.</summary>
    public static void GiveWayTo(WidgetRect canvas, WidgetRect other)
    {
        foreach (var name in (ReadOnlySpan<string>)["UITop", "UIHelpBubbleCentered"])
        {
            var place = canvas.SceneObject.Child(name)!.RequireBelow("Box").Require<PlaceByRoom>();
            place.GiveWayTo = [.. place.GiveWayTo, other];
        }
    }

    private static SceneObject AddNote(WidgetRect canvas, string name, Color border, Action<WidgetRect> place)
    {
        var frame = AddFrame(canvas, name);
        var note = frame.AddColumn("Box").Padded(new Insets(14f, 9f)).Aligned(Align.Top).OnPlate(Theme.Sheet.WithAlpha(0.94f), border);
        place(note);
        var line = note.AddRow();
        line.AddParagraph("").With(new OpenHyperlink()).Aligned(Align.Left);
        AddCancel(line);
        AddOkButton(note).Wide(ButtonWidth / 2f);
        return frame.SceneObject;
    }

    private static Button AddOkButton(Component parent) => parent.AddButton("ButtonOK", "button.ok", null, ButtonStyle.Primary);

    // The cross is the button's face, so that it goes when the button is switched off.
    private static Button AddCancel(Component parent)
    {
        var box = parent.AddBox("Cancel").Sized(20f);
        return box.SceneObject.Add(new Button
        {
            Clicked = UIMessage.DismissCurrent,
            Face = box.AddIcon(Icons.Close, 14f),
            Colors = new ControlColors(Theme.MutedText, Color.White, Theme.BrightAccent),
        });
    }

    private static SceneObject AddPointer(WidgetRect canvas)
    {
        var pointer = canvas.AddBox("Pointers").Stretched().Untouchable().AddBox("HelpPointer").Sized(0f).Hidden();
        pointer.AddBox("Wiggle").Sized(0f).AddDrawing("Arrow", PaintArrow).At(Align.Right, 6f).Sized(52f);
        return pointer.SceneObject;
    }

    private static void PaintArrow(SkiaSharp.SKCanvas canvas, SkiaSharp.SKRect bounds)
    {
        canvas.DrawIcon(Arrow, new(-1f, 1.5f), bounds.Width - 4f, Theme.TextShadow);
        canvas.DrawIcon(Arrow, default, bounds.Width - 4f, Theme.Warning);
    }
}
