namespace Fairlead.Game;

/// <summary>
/// The handling that the user can adjust for each boat. It lives in named values, which the settings panel shares, and is kept in
/// the preferences under the boat's name.
/// </summary>
public sealed class BoatTuning
{
    public const string PropWalkKey = "BoatPropWalkIntensity";

    private const float DefaultKeelLength = 0.3f;
    private const float DefaultPropWalk = 0.5f;
    private const float WeakestBowWind = 0.7f;
    private const float GreatestFactor = 2f;

    // Prop walk is stored as a share of the boat's greatest, signed: below zero the stern walks the other way.
    private const float GreatestPropWalkShare = 1f;

    private readonly BProp<float> _propWalkForce = BProp<float>.Use(PropWalkKey);
    private readonly BProp<float> _keelLength = BProp<float>.Use("BoatKeelLength");
    private readonly BProp<float> _bowWindStrength = BProp<float>.Use("BowWindStrength");
    private readonly BProp<float> _bowthrusterPower = BProp<float>.Use("BowThrusterPower");
    private readonly BProp<float> _propellerLeftDirection;
    private readonly string _context;
    private readonly float _greatestPropWalk;

    public BoatTuning(string context, BoatParam config, ForceModel forces, string group)
    {
        _context = context;
        _greatestPropWalk = config.PropWalkForce;
        _propellerLeftDirection = BProp<float>.Use("PropellerLeftDirection", _ => _propWalkForce.Broadcast(), group);
        _propWalkForce.value = _greatestPropWalk * DefaultPropWalk;
        Follow(_propWalkForce, force => forces.Propulsion.SetPropWalk(force, _propellerLeftDirection.value));
        Follow(_keelLength, forces.Keel.SetLength);
        Follow(_bowWindStrength, strength => forces.Windage.BowWindStrength = strength);

        void Follow(BProp<float> setting, Action<float> apply) => setting.ConnectReceiver(_ => apply(setting.value), group);
    }

    /// <summary>The share of their configured force that the thrusters give.</summary>
    public float ThrusterPower => _bowthrusterPower.value;

    public void Read() => InBoatContext(() =>
    {
        _keelLength.value = Preferences.GetFloat("KeelLength", DefaultKeelLength, 0f, 1f);
        _bowWindStrength.value = Preferences.GetFloat("BowWindStrength", 1f, WeakestBowWind, GreatestFactor);
        _bowthrusterPower.value = Preferences.GetFloat("BowThrusterPower", 1f, 0f, GreatestFactor);
        _propWalkForce.value = Preferences.GetFloat("PropWalkIntensity", DefaultPropWalk, -GreatestPropWalkShare, GreatestPropWalkShare) * _greatestPropWalk;
        _propellerLeftDirection.value = Preferences.GetBool("PropellerLeftReversed", true) ? -1f : 1f;
    });

    public void Write() => InBoatContext(() =>
    {
        Preferences.SetFloat("BowWindStrength", _bowWindStrength.value);
        Preferences.SetFloat("BowThrusterPower", _bowthrusterPower.value);
        Preferences.SetFloat("KeelLength", _keelLength.value);
        Preferences.SetBool("PropellerLeftReversed", _propellerLeftDirection.value < 0f);
        if (_greatestPropWalk != 0f)
        {
            Preferences.SetFloat("PropWalkIntensity", _propWalkForce.value / _greatestPropWalk);
        }
    });

    private void InBoatContext(Action access)
    {
        Preferences.SetContext(_context);
        Log.Guard(access);
        Preferences.SetContext(null);
    }
}
