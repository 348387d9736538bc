namespace Fairlead.Headless;

/// <summary>Works the yacht's sails through the named values that the sail panel writes.</summary>
public sealed class SailTrimmer(Skipper skipper)
{
    public SailRigAbstract Main => (SailRigAbstract)skipper.Boat.getSails()[SailType.Main];

    public SailRigAbstract Genoa => (SailRigAbstract)skipper.Boat.getSails()[SailType.Genoa];

    public static void Hoist(float size)
    {
        BProp<float>.Use(UISailControl.MainSizeKey).value = size;
        BProp<float>.Use(UISailControl.GenoaSizeKey).value = size;
    }

    /// <summary>Sets the main sheet and the genoa's lee sheet, from 0 (hard in) to 1, and lets the other fly.</summary>
    public static void Trim(float sheet, bool isWindFromStarboard)
    {
        BProp<float>.Use(UISailControl.MainSheetKey).value = sheet;
        BProp<float>.Use(UISailControl.GenoaLeftSheetKey).value = isWindFromStarboard ? sheet : 1f;
        BProp<float>.Use(UISailControl.GenoaRightSheetKey).value = isWindFromStarboard ? 1f : sheet;
    }
}
