namespace Fairlead.Tools;

/// <summary>One stretch of the tour. It gets a game of its own that has not started yet.</summary>
internal interface ITourLeg
{
    void Walk(HeadlessGame game, Album album);
}
