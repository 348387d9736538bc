namespace Fairlead.Game;

/// <summary>
/// Dresses one of the message boxes for an item. The text goes into the box's first label; "ButtonOK", "Cancel" and "Modal.Block" are
/// found by name and may be missing.
/// </summary>
internal sealed class MessageBox(SceneObject root)
{
    /// <summary>Canvas units between the middles of two action buttons.</summary>
    private const float ActionSpacing = 180f;

    private readonly List<UIMessage.Action> _actions = [];

    public UIMessage.IuiTarget? Input => root.Components.OfType<UIMessage.IuiTarget>().FirstOrDefault();

    private SceneObject? ButtonOK => root.FindBelow("ButtonOK");

    public void Show(UIMessage.MessageItem item)
    {
        if (item.key is not null)
        {
            root.GetBelow<Label>(includeInactive: true)?.Text = Localization.StringForKey(item.key, item.args);
            root.Active = true;
        }
    }

    public void Hide() => root.Active = false;

    public void SetOkActive(bool active)
    {
        ButtonOK?.Active = active;
        ButtonOK?.Get<Button>()?.Clicked = active ? UIMessage.DismissCurrent : null;
    }

    public void SetCancelActive(bool active) => root.FindBelow("Cancel")?.Active = active;

    public void SetBlockActive(bool active) => root.FindBelow("Modal.Block")?.Active = active;

    /// <summary>Switches a help bubble's first button, which closes it.</summary>
    public void SetClosable(bool closable)
    {
        var button = root.GetBelow<Button>(includeInactive: true);
        button?.Enabled = closable;
        button?.Face?.Enabled = closable;
    }

    /// <summary>Puts a copy of the OK button for each action in a row about the OK button's place.</summary>
    public void AddActionButtons(UIMessage.MessageItem item, UIMessage.Action[] actions)
    {
        if (ButtonOK is not { Parent: { } parent } model)
        {
            return;
        }

        foreach (var (index, action) in actions.Index())
        {
            var copy = model.CopyAsDraft();
            copy.Name = "__tmp_button";
            copy.Active = true;
            copy.GetBelow<Label>(includeInactive: true)?.Text = Localization.StringForKey(action.labelKey);
            copy.GetBelow<LocalizeMe>(includeInactive: true)?.key = action.labelKey;
            action.button = World.Add(copy, parent);
            copy.LocalPosition = model.LocalPosition + Vector3.Right * ActionSpacing * (index - (actions.Length - 1) / 2f);
            Arm(copy.Require<Button>(), action, item);
            _actions.Add(action);
        }
    }

    public void RemoveActionButtons()
    {
        foreach (var action in _actions)
        {
            action.button?.DestroyNow();
            action.button = null;
        }

        _actions.Clear();
    }

    private static void Arm(Button button, UIMessage.Action action, UIMessage.MessageItem item)
    {
        button.Clicked = () =>
        {
            // The box stays for a moment after a click, and a second one must not act again.
            if (!item.shouldDismiss)
            {
                item.shouldDismiss = true;
                action.Fire();
            }
        };

        if (action.delayTime > 0f)
        {
            button.Interactable = false;
            UIMessage.Instance?.StartRoutine(EnableLater(button, action.delayTime));
        }
    }

    private static IEnumerator<Wait> EnableLater(Button button, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        button.Interactable = true;
    }
}
