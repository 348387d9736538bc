namespace Fairlead.Content;

/// <summary>
/// The corners of a yacht's sails when they stand amidships, and where their sheets lead. The genoa's block is the starboard
/// one.
/// </summary>
public sealed record SailPlan(
    Vector3 MastFoot,
    Vector3 MastHead,
    Vector3 Gooseneck,
    Vector3 BoomEnd,
    Vector3 MainSheet,
    Vector3 GenoaTack,
    Vector3 GenoaHead,
    Vector3 GenoaClew,
    Vector3 GenoaSheet)
{
    internal SailPlan DividedBy(Vector3 size) => new(
        MastFoot / size,
        MastHead / size,
        Gooseneck / size,
        BoomEnd / size,
        MainSheet / size,
        GenoaTack / size,
        GenoaHead / size,
        GenoaClew / size,
        GenoaSheet / size);
}
