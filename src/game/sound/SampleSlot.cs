/*
 * Gives each sample's index in the names array, so inserting or reordering entries shifts the
 * later ones.
 */
namespace Fairlead.Game;

/// <summary>The places in <see cref="AudioManager.Samples"/>.</summary>
public enum SampleSlot
{
    WaterDrive,
    Clack,
    TransmissionFail,
    Fender,
    Crash,
    /// <summary>
    /// Holds index 5, keeping Scratch at 6.
    /// </summary>
    Unused,
    Scratch,
    Atmosphere,
    Thruster,
    RopeBreak,
    RopeCreak,
    Splash,
    AnchorDown,
    AnchorUp,
    AnchorFail,
    AnchorPrepare,
    AnchorStow,
    Winch,
    SailFlapping,
    SailMain,
    SailGenoa,
    Beep,
    ImpactSplash,
}
