/*
 * Fills the details from the given scene and remembers it, so that a late picture can be checked
 * against it.
 */
namespace Fairlead.Game;

/// <summary>Shows the selected scene above its start options, or an invitation to pick one.</summary>
public sealed class UISceneSummary : Component
{
    public SceneObject Invitation = null!;
    public SceneObject Details = null!;
    public Picture Thumbnail = null!;
    public Label Title = null!;
    public Label Description = null!;

    private SceneHandle? _scene;

    public void Show(SceneHandle? scene)
    {
        _scene = scene;
        (Invitation.Active, Details.Active) = (scene is null, scene is not null);
        if (scene is not null)
        {
            (Title.Text, Description.Text, Thumbnail.Texture) = (scene.Name, scene.Description, null);
            // After picking A and then B, A's late picture fails this test and leaves B's texture
            // alone.
            SceneThumbnails.Load(scene, picture => Thumbnail.Texture = scene == _scene ? picture : Thumbnail.Texture);
        }
    }
}
