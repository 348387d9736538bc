/*
 * Gives each surface of a boat its finish, with defaults a boat can override singly; Boatyard
 * copies it using "with" to give Stripe, Boot and Bottom one shared colour in the far mesh.
 */
namespace Fairlead.Content;

/// <summary>A boat's colours.</summary>
internal sealed record Livery
{
    public Finish Hull { get; init; } = Palette.Gelcoat;
    public Finish Stripe { get; init; } = Palette.Navy;
    public Finish Boot { get; init; } = Palette.Navy;
    public Finish Bottom { get; init; } = Palette.Antifouling;
    public Finish RubRail { get; init; } = Palette.Rubber;
    public Finish CapRail { get; init; } = Palette.Gelcoat;
    public Finish House { get; init; } = Palette.Gelcoat;
    public Finish Deck { get; init; } = Palette.NonSlip;
    public Finish Sole { get; init; } = Palette.Teak;
    public Finish Canvas { get; init; } = Palette.NavyCanvas;
}
