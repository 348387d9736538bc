namespace Fairlead.Game;

/// <summary>The damage that the player's boat has taken in this run of a scene.</summary>
public sealed class Health
{
    public const float MaxValue = 100f;

    private const float PropellerSeverity = 100f;
    private const float CleatSeverity = 75f;
    private const float PropellerMessageSeconds = 3f;

    /// <summary>Damage up to this is not worth a line in the summary.</summary>
    private const float TrivialSeverity = 1f;

    private readonly OrderedDictionary<string, Damage> _damages = [];
    private readonly UIHealthbar? myUIHealthBar;

    public Health(UIHealthbar? bar = null)
    {
        myUIHealthBar = bar;
        Reset();
    }

    public float value { get; private set; }

    /// <summary>One record for each cell of the hull, in the order in which they were first hit.</summary>
    public IReadOnlyList<Damage> Damages => _damages.Values;

    public float GetValue() => value;

    public void Reset()
    {
        _damages.Clear();
        SetValue(MaxValue);
    }

    public void TrackDamagePropeller(int engine, Vector3 position)
    {
        if (Player.GetBoatFloat()?.engineDamaged(engine) == true)
        {
            UIMessage.DisplayCentered("msg.propeller.broken", PropellerMessageSeconds);
        }

        Track(new Damage("health.propeller", position, PropellerSeverity));
    }

    public void TrackDamageImpact(float severity, Vector3 position) => Track(new Damage("health.impact", position, severity * MaxValue));

    public void TrackDamageScratch(float severity, Vector3 position) => Track(new Damage("health.scratch", position, severity));

    public void TrackDamageCleat() => Track(new Damage("health.cleat", Vector3.Zero, CleatSeverity));

    public void TrackDamageTransmission(float severity) => Track(new Damage("health.transmission", Vector3.Zero, severity * MaxValue));

    /// <summary>The texts of the damages worth telling; consolidated, each kind comes once.</summary>
    /// <remarks>
    /// Consolidated, a kind is told once its records add up to more than a trivial damage: a hull dragged over rock takes its harm in
    /// many cells, none of them worth a line alone, and is not to be summed up as "not a scratch".
    /// </remarks>
    public string[] GetSummary(bool consolidated)
    {
        if (!consolidated)
        {
            return [.. Damages.Where(damage => damage.Severity > TrivialSeverity).Select(damage => damage.GetAsString())];
        }

        return [.. Damages.GroupBy(damage => damage.TextCode)
            .Where(kind => kind.Sum(damage => damage.Severity) > TrivialSeverity)
            .Select(kind => kind.First().GetAsString())];
    }

    private void Track(Damage damage)
    {
        if (!_damages.TryAdd(damage.Key, damage, out var earlier))
        {
            _damages.GetAt(earlier).Value.Severity += damage.Severity;
        }

        var remaining = value - damage.Severity;
        SetValue(MathF.Max(remaining, 0f));
        if (remaining < 0f)
        {
            AppControl.MaximumDemolition();
        }
    }

    private void SetValue(float health)
    {
        value = health;
        myUIHealthBar?.SetHealthValue(health / MaxValue);
    }
}
