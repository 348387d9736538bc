namespace Fairlead.Game;

/// <summary>Writes the version and build number into the label on its object.</summary>
public sealed class VersionInformation : Component
{
    protected override void OnStart() =>
        SceneObject.Require<Label>().Text = $"V {CurrentBundleVersion.version} ({CurrentBundleVersion.build})";
}
