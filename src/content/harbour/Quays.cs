namespace Fairlead.Content;

/// <summary>Stone quays and piers. They run along x; the origin is on the waterline, midway along the face to -z.</summary>
public static class Quays
{
    public const float Height = 2.2f;

    private const float Length = 80f;
    private const float Width = 16f;
    private const float Footing = -6f;
    private const float WetHeight = 0.55f;
    private const float CopingWidth = 1.6f;
    private const float BollardSpacing = 8f;
    private const float BollardInset = 0.8f;

    /// <summary>Bollards 1 to 10 stand at x = -36 to 36, with cleats 11 to 20 between them.</summary>
    [Asset(TemplatePool.Prefix + "Docks/Quay")]
    private static SceneObject Quay()
    {
        var quay = Block("Quay");
        AddBollards(quay, BollardInset);
        AddCleats(quay);
        quay.Ladder(new Vector3(-26f, Height, 0f));
        quay.LampPost(new Vector3(-20f, Height, 9f));
        quay.LampPost(new Vector3(20f, Height, 9f));
        quay.Flagpole(new Vector3(4f, Height, 9f));
        quay.Bench(new Vector3(-13f, Height, 10f));
        quay.Bench(new Vector3(27f, Height, 10f));
        quay.ServicePost(new Vector3(0f, Height, 3f));
        return quay.Finish();
    }

    /// <summary>A quay with water on both sides; bollards 11 to 20 line the back.</summary>
    [Asset(TemplatePool.Prefix + "Docks/Pier")]
    private static SceneObject Pier()
    {
        var pier = Block("Pier");
        AddBollards(pier, BollardInset);
        AddBollards(pier, Width - BollardInset);
        AddCleats(pier);
        AddCoping(pier, Width - CopingWidth / 2f);
        pier.Ladder(new Vector3(26f, Height, 0f));
        pier.LampPost(new Vector3(-20f, Height, Width / 2f));
        pier.LampPost(new Vector3(20f, Height, Width / 2f));
        return pier.Finish();
    }

    /// <summary>The round end of a pier or breakwater, centred on its origin, on which a light can stand at y = 3.</summary>
    [Asset(TemplatePool.Prefix + "Docks/PierHead")]
    private static SceneObject PierHead()
    {
        const float Radius = 11f;
        const float Top = 3f;
        const int Sides = 16;
        Finish[] bands = [Masonry.WetWall, Masonry.Wall, Masonry.Coping, Masonry.Coping, Masonry.Paving];
        var head = new Structure("PierHead");
        head.Bulk.Lathe(
            [(Radius, -1f), (Radius, WetHeight), (Radius, Top - 0.5f), (Radius, Top), (Radius - CopingWidth, Top), (0f, Top)],
            Sides,
            paint: row => bands[row]);
        var outline = Outlines.Circle(Radius, Sides);
        return head.Solid(new HullShape([.. outline.AtHeight(Footing), .. outline.AtHeight(Top)])).Finish();
    }

    private static Structure Block(string name)
    {
        var block = new Structure(name);
        Vector2[] outline = [new(-Length / 2f, 0f), new(Length / 2f, 0f), new(Length / 2f, Width), new(-Length / 2f, Width)];
        block.Bulk.Loft(
            [outline.AtHeight(-1.5f), outline.AtHeight(WetHeight), outline.AtHeight(Height)],
            crease: 0f,
            paint: (row, _) => row == 0 ? Masonry.WetWall : Masonry.Wall);
        block.Bulk.Use(Masonry.Paving).Polygon(outline.AtHeight(Height), Vector3.Up);
        AddCoping(block, CopingWidth / 2f);
        return block.Solid(new Vector3(0f, (Height + Footing) / 2f, Width / 2f), new Vector3(Length, Height - Footing, Width));
    }

    private static void AddCoping(Structure block, float z) =>
        block.Bulk.Use(Masonry.Coping).Box(new Vector3(0f, Height - 0.16f, z), new Vector3(Length, 0.48f, CopingWidth + 0.12f));

    // With these, every cleat of a boat alongside has something within a throw.
    private static void AddCleats(Structure block)
    {
        for (var x = -Length / 2f; x < Length / 2f; x += BollardSpacing)
        {
            block.Cleat(new Vector3(x, Height + 0.08f, BollardInset / 2f), 90f);
        }
    }

    private static void AddBollards(Structure block, float z)
    {
        for (var x = (BollardSpacing - Length) / 2f; x < Length / 2f; x += BollardSpacing)
        {
            block.Bollard(new Vector3(x, Height + 0.08f, z));
        }
    }
}
