/*
 * Builds walkways, a gangway, a jetty and a lone pile as scene templates, each by filling a
 * Structure and then calling its Finish. Walkway lays out the fixed pontoon and returns it
 * unfinished, so that fingers or box piles can still be added. The floating one shares only the
 * hull drawing and the cleats, and is handed to PontoonMoorings once finished. Drawing and
 * colliders are separate: whatever is drawn into the bulk needs a Solid of matching size to be
 * solid.
 */
namespace Fairlead.Content;

/// <summary>Planked walkways and their berths. They run along z, centred on their origin.</summary>
public static class Pontoons
{
    private const float DeckHeight = 1.3f;
    private const float Length = 48f;
    private const float Width = 5f;
    private const float CleatSpacing = 6f;
    private const float CleatInset = 0.4f;
    private const float FingerLength = 22f;
    private const float FingerWidth = 1.8f;
    private const float BoxWidth = 12f;
    private const float BoxLength = 29f;

    /// <summary>
    /// Loops take the -1 side first. Scene documents know bollards by their place among the
    /// children, so the order of sides and calls must hold.
    /// </summary>
    private static readonly float[] Sides = [-1f, 1f];

    internal static Finish RubbingStrake { get; } = Palette.Rough(0x59473A);

    internal static Finish SteelPile { get; } = Palette.Rough(0x3B4248);

    [Asset(TemplatePool.Prefix + "Docks/Pontoon")]
    private static SceneObject Plain() => Walkway("Pontoon").Finish();

    /// <summary>Fingers at z = -12 and 12 on either side, so that two boats share each bay of 24.</summary>
    [Asset(TemplatePool.Prefix + "Docks/FingerPontoon")]
    private static SceneObject WithFingers()
    {
        var pontoon = Walkway("FingerPontoon");
        foreach (var side in Sides)
        {
            AddFinger(pontoon, side, -Length / 4f);
            AddFinger(pontoon, side, Length / 4f);
        }

        return pontoon.Finish();
    }

    /// <summary>Piles at z = -24, -12, 0 and 12 on either side; the next section, or a single pile, closes the last box.</summary>
    [Asset(TemplatePool.Prefix + "Docks/BoxPontoon")]
    private static SceneObject WithBoxes()
    {
        var pontoon = Walkway("BoxPontoon");
        foreach (var side in Sides)
        {
            for (var z = -Length / 2f; z < Length / 2f; z += BoxWidth)
            {
                // A box reaches 29 out from the deck's edge, so its piles stand at x = -31.5 and
                // 31.5.
                pontoon.MooringPile(new Vector3(side * (Width / 2f + BoxLength), 0f, z));
            }
        }

        return pontoon.Finish();
    }

    /// <summary>Half a walkway that rides the waves, held by a chain from each corner.</summary>
    [Asset(TemplatePool.Prefix + "Docks/FloatingPontoon")]
    private static SceneObject Floating()
    {
        const float FloatLength = Length / 2f;
        // Not made by Walkway, whose fixed pile would have to ride the waves along with the deck.
        var pontoon = new Structure("FloatingPontoon") { DampsWaves = false };
        DrawFloat(pontoon.Bulk, Width, FloatLength);
        pontoon.Solid(new Vector3(0f, DeckHeight / 2f - 0.5f, 0f), new Vector3(Width, DeckHeight + 1f, FloatLength));
        AddCleats(pontoon, DeckHeight, FloatLength);
        // Finish comes first, since SetAfloat adds the body and chains to the root that it
        // returns.
        return PontoonMoorings.SetAfloat(pontoon.Finish(), Width, FloatLength);
    }

    [Asset(TemplatePool.Prefix + "Docks/Pile")]
    private static SceneObject SinglePile()
    {
        var pile = new Structure("Pile") { DampsWaves = false };
        pile.MooringPile(Vector3.Zero);
        return pile.Finish();
    }

    /// <summary>Leads from a quay's edge, at its origin, down to a pontoon towards -z.</summary>
    [Asset(TemplatePool.Prefix + "Docks/Gangway")]
    private static SceneObject Gangway()
    {
        const float Span = 10f;
        var gangway = new Structure("Gangway");
        var (top, foot) = (new Vector3(0f, Quays.Height + 0.15f, 0.6f), new Vector3(0f, DeckHeight + 0.05f, -Span));
        // Local z runs up the slope from foot to top, so the deck and rails below are drawn as if
        // level. The ends are 10.6 apart along z and 1 in height, which makes the slope about
        // 10.65 long, near enough to the deck's Span + 0.6. The frame lasts until the method
        // returns.
        using var sloped = gangway.Bulk.At((top + foot) / 2f, Quaternion.LookAlong(top - foot));
        gangway.Bulk.Use(Masonry.Planks).Box(Vector3.Zero, new Vector3(2.6f, 0.16f, Span + 0.6f));
        gangway.Bulk.Use(Palette.Rough(0xD5D9DC)).Mirrored(side => side
            .Tube([new(1.3f, 0f, -5f), new(1.3f, 1.9f, -4f), new(1.3f, 1.9f, 4f), new(1.3f, 0f, 5f)], 0.08f, sides: 4)
            .Tube([new(1.3f, 1.9f, -4f), new(1.3f, 0f, -2f), new(1.3f, 1.9f, 0f), new(1.3f, 0f, 2f), new(1.3f, 1.9f, 4f)], 0.05f, 3));
        return gangway.Finish();
    }

    /// <summary>A timber landing on posts.</summary>
    [Asset(TemplatePool.Prefix + "Docks/Jetty")]
    private static SceneObject Jetty()
    {
        const float Top = 1.8f;
        var jetty = new Structure("Jetty");
        jetty.Bulk.Use(Masonry.Planks.Shaded(0.92f)).Box(new Vector3(0f, Top - 0.15f, 0f), new Vector3(Width, 0.3f, Length));
        jetty.Bulk.Use(Masonry.Timber).Mirrored(side =>
        {
            // Reaches from y = 0.7 to 1.5, where it meets the underside of the planks.
            side.Box(new Vector3(Width / 2f - 0.1f, Top - 0.7f, 0f), new Vector3(0.2f, 0.8f, Length));
            for (var z = (CleatSpacing - Length) / 2f; z < Length / 2f; z += CleatSpacing)
            {
                // Same start, spacing and inset as in AddCleats, so that a post stands under each
                // cleat.
                side.Rod(new Vector3(Width / 2f - 0.4f, -1f, z), new Vector3(Width / 2f - 0.4f, Top - 0.2f, z), 0.34f, sides: 5);
            }
        });
        AddCleats(jetty, Top);
        jetty.LampPost(new Vector3(0f, Top, 1.5f - Length / 2f));
        // Spans y = -1 to 1.8: the top is flush with the planks, and the bottom reaches below the
        // waterline.
        return jetty.Solid(new Vector3(0f, Top / 2f - 0.5f, 0f), new Vector3(Width, Top + 1f, Length)).Finish();
    }

    private static Structure Walkway(string name)
    {
        var pontoon = new Structure(name);
        DrawFloat(pontoon.Bulk, Width, Length);
        pontoon.Solid(new Vector3(0f, DeckHeight / 2f - 0.5f, 0f), new Vector3(Width, DeckHeight + 1f, Length));
        AddCleats(pontoon, DeckHeight);
        foreach (var side in Sides)
        {
            // Using side for both x and z sets the two posts diagonally, at (-1.5, -12) and (1.5,
            // 12).
            pontoon.ServicePost(new Vector3(side * 1.5f, DeckHeight, side * Length / 4f));
        }

        pontoon.Pile(new Vector3(Width / 2f - 0.6f, 0f, 0.8f - Length / 2f), SteelPile, 5.5f);
        return pontoon;
    }

    /// <summary>
    /// Starts half a spacing from the end, so the 6 units between cleats carry on across a joint of
    /// two sections. A length of 48 gives z = -21 to 21, eight a side; 24 gives -9 to 9, four a
    /// side.
    /// </summary>
    private static void AddCleats(Structure walkway, float height, float length = Length)
    {
        foreach (var side in Sides)
        {
            for (var z = (CleatSpacing - length) / 2f; z < length / 2f; z += CleatSpacing)
            {
                walkway.Cleat(new Vector3(side * (Width / 2f - CleatInset), height, z));
            }
        }
    }

    private static void AddFinger(Structure pontoon, float side, float z)
    {
        // The finger's inner end touches the deck's edge: its centre is at x = 13.5, and it spans
        // 2.5 to 24.5.
        var centre = new Vector3(side * (Width + FingerLength) / 2f, 0f, z);
        using (pontoon.Bulk.At(centre, 90f))
        {
            DrawFloat(pontoon.Bulk, FingerWidth, FingerLength);
        }

        // The turn applied to the bulk has ended and never reaches colliders, so length and width
        // are swapped by hand.
        pontoon.Solid(centre + Vector3.Up * (DeckHeight / 2f - 0.5f), new Vector3(FingerLength, DeckHeight + 1f, FingerWidth));
        // Measured outwards from the finger's centre, which puts cleats 7.5, 15.5 and 23.5 from
        // the pontoon's middle line.
        foreach (var along in new[] { -6f, 2f, 10f })
        {
            pontoon.Cleat(centre + new Vector3(side * along, DeckHeight, 0f), 90f);
        }
    }

    /// <summary>
    /// The layers overlap a little in height, so no gap shows between them: concrete to 0.75,
    /// strake from 0.66 to 1.22, planks from 1.2 to 1.3. The strake is the widest and takes the
    /// full width.
    /// </summary>
    private static void DrawFloat(MeshBuilder mesh, float width, float length) => mesh
        .Use(Masonry.Concrete.Shaded(0.7f)).Box(Vector3.Zero, new Vector3(width - 0.4f, 1.5f, length - 0.2f))
        .Use(RubbingStrake).Box(new Vector3(0f, DeckHeight - 0.36f, 0f), new Vector3(width, 0.56f, length))
        .Use(Masonry.Planks).Box(new Vector3(0f, DeckHeight - 0.05f, 0f), new Vector3(width - 0.24f, 0.1f, length));
}
