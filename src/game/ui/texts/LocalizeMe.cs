namespace Fairlead.Game;

/// <summary>Replaces the text key in its object's label by the text, and again whenever the language or the texts change.</summary>
public sealed class LocalizeMe : Component, ILocalisationCallback
{
    /// <summary>Carries the <see cref="ILocalisationCallback"/> to ask instead of the language tables.</summary>
    public SceneObject? Delegate;

    /// <summary>Localises at each showing instead of once at the start.</summary>
    public bool TriggerOnEnable;

    /// <summary>Taken from the label the first time.</summary>
    public string? key;

    public string LocalizeKey(string key) => Localization.StringForKey(key);

    public void Localize()
    {
        if (SceneObject.Get<Label>() is not { } label)
        {
            return;
        }

        var source = (Delegate.Exists() ? Delegate.Get<ILocalisationCallback>() : null) ?? this;
        key = string.IsNullOrEmpty(key) ? label.Text.Trim() : key;
        label.Text = source.LocalizeKey(key);
    }

    protected override void OnCreate() => Localization.onNotification += OnLanguageChanged;

    protected override void OnEnable()
    {
        if (TriggerOnEnable)
        {
            Localize();
        }
    }

    protected override void OnStart()
    {
        if (!TriggerOnEnable)
        {
            Localize();
        }
    }

    protected override void OnDestroy() => Localization.onNotification -= OnLanguageChanged;

    private void OnLanguageChanged(string language) => Localize();
}
