/*
 * Answers notifications about the boat, scene, view mode, editor, ocean and terrain, mostly by
 * moving the camera between the helm and the drone. The handlers set shared state such as player,
 * helmObject, lookAt and lookDirection, and the frame and status code acts on it afterwards.
 * Opening the editor stores a Perch, and closing it puts the camera back there.
 */
namespace Fairlead.Game;

// What the camera does when the boat, the scene, the standard view or the editor changes.
public sealed partial class CameraControl
{
    private const float StaticViewHeightFactor = 5f;
    private const float FarGazeUnits = 500f;
    private const float FarGazeSeconds = 0.1f;
    private const float TerrainSettleSeconds = 1f;

    /// <summary>The drone's distance factor while the boat goes ahead.</summary>
    public float ForwardLocation = 1f;

    public float BackwardLocation = 0.01f;

    /// <summary>
    /// Set while the editor has the camera. It is also cleared when the boat is destroyed, so that
    /// closing the editor does not return to a helm that is gone.
    /// </summary>
    private Perch? _beforeEditor;

    private void Subscribe()
    {
        BoatFloat.onNotification += OnBoat;
        PresentationMode.onNotification += OnPresentationMode;
        VEKScene.onNotification += OnScene;
        SceneEditor.onNotification += OnEditor;
        OceanManager.onNotification += OnOcean;
        TerrainManager.onNotification += OnTerrain;
    }

    /// <summary>
    /// These events are static and would keep the camera alive and called, so each handler added in
    /// Subscribe must be removed here.
    /// </summary>
    private void Unsubscribe()
    {
        BoatFloat.onNotification -= OnBoat;
        PresentationMode.onNotification -= OnPresentationMode;
        VEKScene.onNotification -= OnScene;
        SceneEditor.onNotification -= OnEditor;
        OceanManager.onNotification -= OnOcean;
        TerrainManager.onNotification -= OnTerrain;
    }

    private void OnOcean(IOcean ocean) => _water = ocean.GetSampleHeightHelper();

    private void OnTerrain(TerrainManager.Message message, Stage? terrain)
    {
        if (message == TerrainManager.Message.HasLoaded)
        {
            // The occlusion data is asked for when the delay ends, not when the terrain reports
            // in.
            CallLater(() => _camera.OcclusionCulling = TerrainManager.UseOcclusionData(), TerrainSettleSeconds);
        }
    }

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        switch (message)
        {
            case BoatFloat.BoatMessage.Spawned:
                // A boat just put in the water is first seen from its helm over the bow, not where the last one looked.
                (player, _lastHelmRotation) = (boat, Quaternion.Identity);
                HookOntoDroneAndLookAtPlayer();
                break;
            case BoatFloat.BoatMessage.Forward:
                DroneControl.SetLocation(0f, ForwardLocation);
                // LookAheadOf multiplies by this sign, so the marker moves ahead of the boat or
                // astern of it, and it also chooses the turn factor.
                lookDirection = 1f;
                break;
            case BoatFloat.BoatMessage.Backward:
                DroneControl.SetLocation(0f, BackwardLocation);
                lookDirection = -1f;
                break;
            case BoatFloat.BoatMessage.WillBeDestroyed:
                HookOntoDrone(null, resetLast: true);
                (player, _beforeEditor) = (null, null);
                break;
        }
    }

    private void OnPresentationMode(PresentationMode.ViewMode mode)
    {
        if (mode == PresentationMode.ViewMode.VR)
        {
            // Brings back the user's own choice, which the static view overrides.
            GyroActive = _gyroactive;
            EnterHelm();
        }
        else if (mode == PresentationMode.ViewMode.Static)
        {
            // Only the property changes. _gyroactive and the stored preference keep the user's
            // choice for later.
            GyroActive = false;
            HookOntoDroneAndLookAtPlayer();
            DroneControl.SetCurrentHeight(StaticViewHeightFactor);
        }

        Reset();
    }

    private void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? payload)
    {
        if (message == VEKScene.Message.HasLoaded && !scene.IsInSilentMode() && player.Exists())
        {
            StartRoutine(ShowScene(player.SceneObject));
            Reset();
        }
    }

    /// <summary>
    /// Hooks the drone to a far point for the rest of this frame, then back to the boat. The point
    /// lies 500 units along the gaze and 500 down from the camera.
    /// </summary>
    private IEnumerator<Wait> ShowScene(SceneObject boat)
    {
        SceneObject.LookAt(boat.Position);
        var distance = World.Create("FarGaze");
        distance.Position = SceneObject.Position + (SceneObject.Forward + Vector3.Down) * FarGazeUnits;
        HookOntoDrone(distance, resetLast: true);
        yield return Wait.EndOfFrame;

        // Reads the field again, not the parameter, because the boat may have been destroyed while
        // the routine waited.
        HookOntoDrone(player?.SceneObject, resetLast: false);
        distance.Destroy(FarGazeSeconds);

        // No fly-by is under way to hand the view back to a user who sails from the helm.
        if (PresentationMode.Instance?.GetMode() == PresentationMode.ViewMode.VR)
        {
            EnterHelm();
        }
    }

    private void OnEditor(SceneEditor.Message message)
    {
        if (message == SceneEditor.Message.DidBecomeActive)
        {
            _beforeEditor = new Perch(SceneObject.Parent, SceneObject.LocalPosition, SceneObject.LocalRotation, helmObject, lookAt);
            // With a helm still set, OnFrame would keep pulling the camera back to the standpoint
            // while the user edits.
            helmObject = null;
        }
        else if (_beforeEditor is { } perch && perch.Parent.Exists())
        {
            (helmObject, lookAt, _beforeEditor) = (perch.Helm, perch.LookAt, null);
            // The parent comes first, because the stored position and rotation are relative to it.
            SceneObject.SetParent(perch.Parent);
            (SceneObject.LocalPosition, SceneObject.LocalRotation) = (perch.Position, perch.Rotation);
        }
    }

    /// <summary>
    /// Where the camera stood and what it followed when the editor opened.
    /// </summary>
    private sealed record Perch(SceneObject? Parent, Vector3 Position, Quaternion Rotation, BoatFloat? Helm, SceneObject? LookAt);
}
