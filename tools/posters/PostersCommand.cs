using SkiaSharp;

namespace Fairlead.Tools;

/// <summary>Paints the pictures that the harbour's billboard shows.</summary>
internal sealed class PostersCommand : ICommand
{
    private const int Width = 512;
    private const int Height = 256;

    public string Name => "posters";

    public string Usage => ": paint the billboard's pictures into data/Cache";

    public int Run(string[] arguments)
    {
        Write(1, Icons.Anchor, "Marina", "VHF 9", Color.Hex(0x14559E));
        Write(2, Icons.Waves, "3 kn", "NO WASH", Color.Hex(0xC8433B));
        return 0;
    }

    private static void Write(int frame, IconShape icon, string headline, string detail, Color color)
    {
        var poster = Texture.Paint(Width, Height, canvas =>
        {
            canvas.Clear(Color.Hex(0xFBF7EC).ToSkia());
            canvas.DrawRect(0f, 0f, 190f, Height, color.AsFill());
            canvas.DrawIcon(icon, new SKPoint(95f, Height / 2f), 140f, Color.White);
            canvas.DrawCentredText(headline, new SKPoint(351f, 96f), 84f, color);
            canvas.DrawCentredText(detail, new SKPoint(351f, 186f), 52f, Color.Hex(0x22303F));
        });
        File.WriteAllBytes(Repository.DataFile($"Cache/billboard.image-harbour.{frame}.png"), poster.EncodePng());
    }
}
