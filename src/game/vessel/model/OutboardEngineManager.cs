namespace Fairlead.Game;

/// <summary>Fits the boat's model with as many engines as its configuration has, of the kind that the user has chosen.</summary>
public sealed class OutboardEngineManager : Component
{
    private const int Outboard = 0;
    private const int Inboard = 1;

    /// <summary>The outboard, then the inboard.</summary>
    public Template[] EngineTemplates = [];

    /// <summary>The stern that goes with each kind of engine. A boat without the choice has the same one twice.</summary>
    public SceneObject[] EnginePlatforms = [];
    public float EngineScale = 1f;

    /// <summary>The middle of the row of engines, as a child of the boat's scaled model object.</summary>
    public required SceneObject MountPointOnBoat;

    /// <summary>Half the gap between two engines, in world units.</summary>
    public float distance = 0.15f;

    private int _numberOfEngines;
    private int _engineType;
    private bool _isMountUnscaled;

    public void set(int n, string type)
    {
        var engineType = type == "inboard" ? Inboard : Outboard;
        if (n != _numberOfEngines || engineType != _engineType)
        {
            (_numberOfEngines, _engineType) = (n, engineType);
            FitEngines();
        }
    }

    protected override void OnCreate() => BoatFloat.onNotification += OnBoatMessage;

    protected override void OnDestroy() => BoatFloat.onNotification -= OnBoatMessage;

    private void OnBoatMessage(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message == BoatFloat.BoatMessage.Spawned && boat == SceneObject.GetAbove<BoatFloat>())
        {
            set(boat.GetBoatConfig().Engines.Length, Player.GetOption_EngineType());
        }
    }

    private void FitEngines()
    {
        UnscaleMount();
        foreach (var old in MountPointOnBoat.Children)
        {
            old.Destroy();
        }

        for (var i = 0; i < _numberOfEngines; i++)
        {
            var engine = EngineTemplates[_engineType].Spawn(MountPointOnBoat);
            engine.LocalScale *= EngineScale;
            engine.LocalRotation = Quaternion.Identity;
            engine.LocalPosition = Vector3.Right * ((2 * i - (_numberOfEngines - 1)) * distance);
        }

        EnginePlatforms[_engineType == Inboard ? Outboard : Inboard].Active = false;
        EnginePlatforms[_engineType].Active = true;
    }

    // Below the stretched model object, an engine would be sheared as it swings.
    private void UnscaleMount()
    {
        if (!_isMountUnscaled)
        {
            _isMountUnscaled = true;
            MountPointOnBoat.SetParent(MountPointOnBoat.Parent!.Parent);
            MountPointOnBoat.LocalScale = Vector3.One;
        }
    }
}
