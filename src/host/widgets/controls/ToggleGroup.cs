namespace Fairlead.Host;

/// <summary>Keeps at most one of its toggles on. The one that goes off announces that before the new one announces itself.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether a click may switch off the toggle that is on.</summary>
    public bool AllowsNone { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public Toggle? Chosen => _toggles.Find(static toggle => toggle.IsOn);

    public void SwitchAllOff() => SwitchOffAllBut(null, announce: true);

    internal void Join(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Leave(Toggle toggle) => _toggles.Remove(toggle);

    internal void SwitchOffAllBut(Toggle? kept, bool announce)
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i] != kept)
            {
                _toggles[i].Set(false, announce);
            }
        }
    }
}
