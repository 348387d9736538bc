namespace Fairlead.Host;

/// <summary>How a letter looks. With no colour it takes its label's; a link is an index into the text's links, or -1.</summary>
internal readonly record struct TextStyle(float Size, bool IsBold, Color? Color = null, int Link = -1)
{
    public Font Font => IsBold ? Font.Bold : Font.Regular;
}
