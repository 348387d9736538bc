/*
 * Works on the one scene that SetSceneParameters hands it, until ResetSceneParameters takes it
 * away; without a scene, SaveName and Share do nothing. Renaming changes the scene handle and
 * saves it, while sharing requests a PIN that ShowPin displays.
 */
namespace Fairlead.Game;

/// <summary>What the user can do with a scene of their own: rename it, reach the editor's switch, copy it and share it by a PIN.</summary>
public sealed class UISceneEditPanel : Component
{
    private const float NoticeSeconds = 2f;

    public TextField SceneName = null!;
    public Toggle EditorOnOffButton = null!;
    public Button CopyButton = null!;
    public Button ShareButton = null!;

    private SceneHandle? _scene;

    public void SetSceneParameters(SceneHandle? s)
    {
        // An earlier share request may still have the button disabled when another scene comes in.
        ShareButton.Interactable = true;
        _scene = s;
        if (s is not null)
        {
            SceneName.SetSilently(s.Name);
            CopyButton.SceneObject.Active = true;
        }
    }

    public void ResetSceneParameters() => SetSceneParameters(null);

    public void SaveName()
    {
        if (_scene is null || SceneName.Text == _scene.Name)
        {
            return;
        }

        if (string.IsNullOrWhiteSpace(SceneName.Text))
        {
            UIMessage.DisplayCentered("msg.scene.name.empty", NoticeSeconds);
            return;
        }

        var oldName = _scene.Name;
        // Save takes no name, so the handle must carry the new one beforehand. If saving fails the
        // old name returns, and a retry then still counts as a change.
        _scene.Name = SceneName.Text;
        if (!_scene.Save(verbose: true, now: true))
        {
            _scene.Name = oldName;
        }
    }

    public void Close() => SceneObject.Active = CopyButton.SceneObject.Active = false;

    public void UnlockToggle(bool b) => EditorOnOffButton.SceneObject.Active = b;

    public void Share()
    {
        if (_scene is not { } scene)
        {
            return;
        }

        var id = scene.SimpleGuid(withoutPrefix: false);
        // Sends the part after the first dash: "scene-ab12" gives "ab12", while an id without a
        // dash goes whole.
        var endpoint = $"token/{AccountManager.GetUser().id}/{id.Split('-').ElementAtOrDefault(1) ?? id}";
        ShareButton.Interactable = false;
        NetRequest.AddUserDetailsToNextRequest(false);
        NetRequest.APICallJson(
            UISceneGroupSelector.SharingModule, endpoint, null, (answer, _) => ShowPin(scene, answer), NetRequest.CachePolicy.Never, false);
    }

    private void ShowPin(SceneHandle scene, JsonNode? answer)
    {
        // Frees the button for every outcome, a missing answer included.
        ShareButton.Interactable = true;
        if (answer?["error"].AsString is { } errorKey)
        {
            UIMessage.DisplayCentered(errorKey);
        }
        else if (answer is not null)
        {
            UIMessage.DisplayCentered("ui.setting.edit.pin", [scene.Name, answer["pin"].Text, answer["timeout"].Text]);
        }
    }
}
