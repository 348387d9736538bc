/*
 * Turns a JSON array such as ["TeleportPlayer", 10, 20, 90] into an action of the game. Execute
 * takes element 0 as the name and hands it to Run, whose switch reads the arguments from the same
 * array, from index 1 on. ShowHelp leads into HelpController, whose items can carry further
 * commands of this kind.
 */
namespace Fairlead.Game;

/// <summary>One command as a JSON array: its name, then its arguments. Hooks, help items and the console run these.</summary>
public sealed class SignalPayloadDispatch : ISignalPayload
{
    private const float WarningSeconds = 4f;

    private readonly JsonNode data;

    private SignalPayloadDispatch(JsonNode command) => data = command;

    /// <summary>
    /// Typed arguments are stored as strings, while a JSON document may hold numbers; Run reads
    /// both through the same accessors.
    /// </summary>
    public static SignalPayloadDispatch CreateFromStrings(params string[] args) =>
        new(JsonNode.NewArray(args.Select(arg => (JsonNode)arg)));

    public static SignalPayloadDispatch CreateFromJSON(JsonNode command) => new(command);

    public string GetName() => "";

    /// <summary>Runs the command. An unknown one does nothing; one that fails is logged and abandoned.</summary>
    public void Execute()
    {
        // Hooks executes commands inside a signal's notification, so an exception let out here
        // would reach whoever fired the signal. Steps already taken are not undone.
        try
        {
            Run(data[0].Text);
        }
        catch (Exception exception)
        {
            Log.Warning(exception.ToString());
        }
    }

    private static void TeleportPlayer(float x, float z, float heading)
    {
        var boat = Player.GetBoatFloat() ?? throw new InvalidOperationException("There is no boat to teleport.");
        var (hull, origin) = (boat.SceneObject, VEKScene.GetSceneOrigin());
        // X and Z are replaced in the scene origin's frame and the height there is kept: 10 20 90
        // puts the boat at local X 10, Z 20.
        hull.Position = origin.PointToWorld(origin.PointToLocal(hull.Position) with { X = x, Z = z });
        // The heading is set on the hull's own Euler angles, without conversion from the origin's
        // frame; pitch and roll stay.
        hull.Euler = hull.Euler with { Y = heading };

        // Without this the boat would carry its old motion into the new place.
        var body = hull.Require<Body>();
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        boat.AllEnginesStop();
        boat.RudderToCenter();

        var (at, yaw) = (origin.PointToLocal(hull.Position), hull.Euler.Y);
        Log.Info($"The boat rests at ({at.X:0.0}, {at.Z:0.0}) of the scene origin, heading {yaw:0.0}");
    }

    private void EnterHelm()
    {
        CameraControl.EnterHelm();
        // The name counts as an element, so more than 2 means that both coordinates are present.
        if (data.Count > 2)
        {
            CameraControl.SetWalkingPosition(new Vector2(data[1].AsFloat, data[2].AsFloat), resetViewAngle: true);
        }
    }

    private void EnterDrone()
    {
        CameraControl.HookOntoDroneAndLookAtPlayer();
        if (data.Count > 1)
        {
            DroneControl.SetLocation(data[1].AsFloat, data[2].AsFloat, data[3].AsFloat);
        }
    }

    private void Run(string command)
    {
        switch (command)
        {
            case "SetActive" or "SetInactive":
                WorldTool.FindSceneObject2(data[1].Text)?.Active = command == "SetActive";
                break;
            case "EndGame":
                AppControl.EndGame();
                break;
            // When lines exist the guard fails, no other case matches, and the command ends
            // silently.
            case "WarnIfNoLines" when UIPanel_LineOverlay.NumberOfSpawnLineActions() == 0:
                UIMessage.DisplayTop(data[1].Text, WarningSeconds);
                break;
            case "ShowHelp":
                HelpController.RunChapter(data[1].Text, immediate: data[2].AsInt > 0);
                break;
            case "Panel":
                UIPanel_Settings.Activate(data[1].Text);
                break;
            case "EnterHelm":
                EnterHelm();
                break;
            case "EnterDrone":
                EnterDrone();
                break;
            case "TeleportPlayer":
                TeleportPlayer(data[1].AsFloat, data[2].AsFloat, data[3].AsFloat);
                break;
        }
    }
}
