/*
 * Sends a "begin" record once a loaded scene has stayed open for the waiting time, and a "finish"
 * record when that scene is unloaded. OnScene starts BeginLater on a load; BeginLater sets
 * _currTrackHandle and _eventData, which OnScene needs later to close the same record. Without a
 * handle no "finish" is sent.
 */
using System.Globalization;

namespace Fairlead.Game;

/// <summary>Tells the service how long the user stays in a scene. A scene that is left at once is not reported.</summary>
public sealed class AppAnalytics : Component, IRemoteConfigDatasource
{
    /// <summary>Seconds of game time between a scene's load and its "begin" record.</summary>
    public float TimeToWaitBeforeScenetracking = 30f;

    private SceneHandle? _currTrackHandle;
    private Routine? _scenetracker;
    private Dictionary<string, string> _eventData = [];

    public static AppAnalytics? Instance { get; private set; }

    /// <summary>
    /// The time is UTC, though the text carries no zone mark; the invariant culture keeps the
    /// user's calendar and separators out of it.
    /// </summary>
    private static string Now => DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>The one place through which the game names events for analytics. Nothing is recorded or sent.</summary>
    public static void Report(string eventName, Dictionary<string, object>? data = null)
    {
    }

    protected override void OnCreate()
    {
        Instance = this;
        VEKScene.onNotification += OnScene;
    }

    protected override void OnDestroy() => VEKScene.onNotification -= OnScene;

    private void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? payload)
    {
        if (message is not (VEKScene.Message.HasLoaded or VEKScene.Message.WillUnload))
        {
            return;
        }

        // A scene left before the wait is over loses its pending "begin" here, and as no handle
        // was set it sends no "finish" either.
        StopRoutine(_scenetracker);
        if (message == VEKScene.Message.HasLoaded && scene.myHandle is { } loaded)
        {
            _scenetracker = StartRoutine(BeginLater(loaded));
        }
        else if (message == VEKScene.Message.WillUnload && _currTrackHandle is { } tracked)
        {
            _eventData["endTime"] = Now;
            Track("finish", tracked);
        }

        _currTrackHandle = null;
    }

    private IEnumerator<Wait> BeginLater(SceneHandle scene)
    {
        yield return Wait.Seconds(TimeToWaitBeforeScenetracking);
        _currTrackHandle = scene;
        _eventData = new()
        {
            ["userId"] = AccountManager.GetUser().id,
            ["sceneId"] = scene.SimpleGuid(withoutPrefix: true),
            ["startTime"] = Now,
        };
        Track("begin", scene);
    }

    private void Track(string state, SceneHandle scene)
    {
        Log.Info($"_trackScene cmd={state} name={scene.Name}");
        // Held in a local, so that a late reply puts its id into the record it belongs to, even if
        // BeginLater has made a new dictionary since. An id that came for "begin" is in the record
        // when "finish" is sent.
        var record = _eventData;
        NetRequest.AddUserDetailsToNextRequest(false);
        NetRequest.APICallJson("telemetry/stats", $"scene/{state}", record, KeepId, NetRequest.CachePolicy.Never, ignoreError: true);

        void KeepId(JsonNode? payload, string? error)
        {
            Log.Info($"_trackScene resutl {payload} {error}");
            if (payload?["_id"].AsString is { } id)
            {
                record["_id"] = id;
            }
        }
    }
}
