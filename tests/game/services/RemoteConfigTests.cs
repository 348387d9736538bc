/*
 * Checks how configuration values reach their receivers, how often they are fetched and what a
 * late fetch does. The first two tests write the configuration file through ServiceRig and step
 * frames. The third puts in a SlowService, which holds the completion callback until the test
 * calls it. Tunable is the receiver: it counts deliveries and can be told to disturb the others.
 */
namespace Fairlead.Tests;

public sealed class RemoteConfigTests
{
    [Fact]
    public void A_link_sets_fields_under_its_prefix_whatever_other_receivers_do() => Isolated.Run(() =>
    {
        var (meddler, buoy, registered) = (new Tunable { Meddles = true }, new Tunable(), new Tunable());
        World.Add(new SceneObject("Buoy").With(meddler, buoy, new RemoteConfigLink { ParameterPrefix = "boje." }));
        RemoteConfigInterface.RegisterReceiver(registered, "weather.", nonPublics: true);
        Assert.Null(RemoteConfigInterface.Access(""));

        // The bare "Mass" of 99 lies under neither prefix and must reach nobody.
        ServiceRig.Start("""{"boje.Mass": 2.5, "boje._label": "red", "weather.Mass": 7, "Mass": 99}""");

        Assert.Equal((2.5f, "red", 1), (buoy.Mass, buoy.Label, buoy.Deliveries));
        // The receiver registered by hand gets its field set, but its PropertiesHaveChanged is not
        // called. Its label stays "plain" as no "weather._label" is given.
        Assert.Equal((7f, "plain", 0), (registered.Mass, registered.Label, registered.Deliveries));
        Assert.Equal(60, RemoteConfigInterface.Access("")!.GetInt("fps"));

        RemoteConfigInterface.NeedUpdate();
        Frames.Run(10f);
        Assert.Equal(2, buoy.Deliveries);
    });

    [Fact]
    public void The_configuration_is_fetched_again_at_its_own_interval() => Isolated.Run(() =>
    {
        ServiceRig.Start("""{"cfg.fetch-interval": 30, "fps": 30}""");
        // Written after the first fetch, so 45 can only appear through another one: not yet at 29
        // seconds, but by 31.
        DataFolder.WriteText(RemoteConfigFiles.FileName, """{"fps": 45}""");
        Frames.Run(29f);
        Assert.Equal(30, RemoteConfigInterface.Access("")!.GetInt("fps"));
        Frames.Run(2f);
        Assert.Equal(45, RemoteConfigInterface.Access("")!.GetInt("fps"));
    });

    [Fact]
    public void A_fetch_that_times_out_delivers_nothing_and_still_counts_when_it_completes() => Isolated.Run(() =>
    {
        var service = new SlowService();
        var delivered = new List<int?>();
        RemoteConfigInterface.onNotification += config => delivered.Add(config?.GetInt("fps"));
        World.Add(new SceneObject().With(new RemoteConfigInterface { Service = service }));

        // Long enough for the fetch to time out, which notifies with null. The late completion
        // then still delivers 24.
        Frames.Run(11f);
        service.Complete!(true);

        Assert.Equal([null, 24], delivered);
    });

    private sealed class Tunable : Component, IRemoteConfigDatasource
    {
        public float Mass = 1f;
        public bool Meddles;
        /// <summary>
        /// Nothing in this class changes it after construction, so "red" has to come from the
        /// configuration.
        /// </summary>
        private readonly string _label = "plain";

        public string Label => _label;

        public int Deliveries { get; private set; }

        public void PropertiesHaveChanged(RemoteConfigAccess rca)
        {
            Deliveries++;
            if (Meddles)
            {
                // Asks for another prefix, moves the prefix of the access object it was handed,
                // then throws. The buoy's values and delivery must come through all the same.
                RemoteConfigInterface.Access("network.");
                rca.SetPrefix("weather.");
                throw new InvalidOperationException();
            }
        }
    }

    private sealed class SlowService : IRemoteConfigService
    {
        public JsonNode Values { get; } = JsonNode.Parse("""{"fps": 24}""");

        public Action<bool>? Complete { get; private set; }

        public void Fetch(RemoteConfigAttributes attributes, Action<bool> completed) => Complete = completed;
    }
}
