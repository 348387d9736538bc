/*
 * Handles the tab's delete and copy buttons, with Ask sending each request. Deleting confirms with
 * the user first and then sends one request. Copying takes two: the first learns whether a copy is
 * allowed and who owns the scene, then the user picks the extent and a name, and the second makes
 * the copy. Results reach the scene list through VEKScene notifications, which make it load again.
 */
using System.Diagnostics.CodeAnalysis;

namespace Fairlead.Game;

// Deleting and copying the selected scene on the service. When no answer comes, the request layer has told the user why.
public sealed partial class UIPanel_SettingsScene
{
    private const string CopyModule = "scene/duplicate";
    private const float ResultSeconds = 2f;

    /// <summary>The name that the service refused last, for the user to correct.</summary>
    private string _refusedName = "";

    private static void Ask(string module, string guid, Dictionary<string, string>? fields, Action<JsonNode?> answered)
    {
        // The user's details go with the next request, so no other request may come between these
        // two calls.
        NetRequest.AddUserDetailsToNextRequest();
        NetRequest.APICallJson(module, guid, fields, (answer, _) => answered(answer), NetRequest.CachePolicy.Never, ignoreError: false);
    }

    /// <summary>
    /// A refusal shows its reason, while a missing answer gives false without a message. After true
    /// the caller may read the answer without a null check.
    /// </summary>
    private static bool AllowsCopy([NotNullWhen(true)] JsonNode? answer)
    {
        Log.Info($"copy answer: {answer}");
        if (answer is not null && !answer["copy-allowed"].AsBool)
        {
            UIMessage.DisplayCentered("prompt.scene.copy.error", [answer["reason"].Text]);
        }

        return answer?["copy-allowed"].AsBool ?? false;
    }

    private void _delete()
    {
        if (selectedScene is { } scene)
        {
            // The scene is captured when the question is asked, so a later change of selection
            // can't redirect the deletion.
            UIMessage.DisplayCentered(
                "prompt.scene.delete", 0f, [scene.Name], [new("button.yes", () => __delete(scene)), new("button.no")]);
        }
    }

    private void __delete(SceneHandle scene)
    {
        bDelete.Interactable = false;
        Ask("scene/delete", scene.Guid, null, answer =>
        {
            // Comes before the null check, so the button returns even when no answer came.
            bDelete.Interactable = true;
            if (answer is not null)
            {
                FinishDeleting(answer["deleted"].AsBool, answer["reason"].Text);
            }
        });
    }

    private void FinishDeleting(bool isDeleted, string reason)
    {
        UIMessage.DisplayCentered(isDeleted ? "scene.deleted.ok" : "scene.deleted.failed", ResultSeconds, [reason]);
        if (isDeleted)
        {
            SceneHasBeenDeselected();
        }

        // Sent after a refusal too, so the list is fetched again in either case.
        VEKScene.GetCurrent().Notify(VEKScene.Message.HasBeenSaved, null);
        pEdit.Active = bCopy.SceneObject.Active = false;
    }

    private void _copy()
    {
        if (selectedScene?.Guid is not { } guid)
        {
            return;
        }

        bCopy.Interactable = false;
        Ask(CopyModule, guid, new() { ["cmd"] = "copy-prepare" }, answer =>
        {
            bCopy.Interactable = true;
            if (AllowsCopy(answer))
            {
                OfferCopies(guid, answer["isOwner"].AsBool);
            }
        });
    }

    private void OfferCopies(string guid, bool isOwner)
    {
        var all = new UIMessage.Action("prompt.scene.copy.all", () => __copy(guid, all: true));
        var content = new UIMessage.Action("prompt.scene.copy.content", () => __copy(guid, all: false));
        var cancel = new UIMessage.Action("button.cancel");
        var question = isOwner ? "prompt.scene.copy-all" : "prompt.scene.copy";
        // An owner may choose between everything and the content alone; others are offered the
        // full copy.
        UIMessage.DisplayCentered(question, actions: isOwner ? [all, content, cancel] : [all, cancel]);
    }

    private void __copy(string guid, bool all) =>
        UIMessage.DisplayPrompt("prompt.scene.rename", name => CopyAs(guid, all, name), TextMode.Alphanumeric)?.initialText = _refusedName;

    private void CopyAs(string guid, bool all, string name) =>
        Ask(CopyModule, guid, new() { ["cmd"] = all ? "copy-all" : "copy-content", ["rename"] = name }, answer =>
        {
            // Stored before the answer is judged: if "Bay" is refused, the next prompt opens with
            // "Bay". Success clears it.
            _refusedName = name;
            if (AllowsCopy(answer))
            {
                _refusedName = "";
                VEKScene.GetCurrent().Notify(VEKScene.Message.HasBeenCopied, null);
            }
        });
}
