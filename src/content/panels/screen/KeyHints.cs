namespace Fairlead.Content;

/// <summary>The labels that show a control's keys on request.</summary>
public static class KeyHints
{
    private const float Overhang = 15f;

    /// <summary>Puts the keys stored under a preference on a control's upper edge.</summary>
    public static UIKeyHelpLabel Add(Component control, string prefsKey)
    {
        var hint = control.AddRow("KeyHint").At(Align.Top, 0f, -Overhang).FitWidth(min: 20f).Aligned(Align.Center).Untouchable();
        hint.Padded(new Insets(6f, 1f)).OnPlate(Theme.Warning, radius: Theme.SmallGap);
        hint.AddLabel("", TextRole.Strong).Colored(Theme.Sheet).HasTags = false;
        return hint.SceneObject.Add(new UIKeyHelpLabel { prefsKey = prefsKey });
    }
}
