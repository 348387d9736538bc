/*
 * Plays whole conversations with the built-in service: sharing a scene by pin, letting the pin
 * expire, sending feedback and fetching network models. Start sets up the client, SignUp and
 * SignIn choose the current user, and Ask sends one request to a module and endpoint. The current
 * user is shared state, so the same request can get another answer after someone else signs in.
 * AskAsUser adds that user's details first, and SaveScene stores the scene that the sharing tests
 * begin with.
 */
using Fairlead.LocalService;
using static Fairlead.Tests.ServiceRig;

namespace Fairlead.Tests;

public sealed class BuiltInServiceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_is_shared_by_pin_and_copied_but_changed_only_by_its_owner(bool overHttp) => Isolated.Run(() =>
    {
        // The same conversation runs with and without a LoopbackServer. A using declaration
        // accepts null, so nothing is disposed when there is none.
        using var server = overHttp ? new LoopbackServer() : null;
        Start();
        var anna = SignUp("anna@example.org");
        var guid = SaveScene(anna);
        var pin = Ask("user/assign", $"token/{anna.id}/cove").Payload!["pin"].Text;
        Assert.Equal("own", Subscribe(pin, anna)["error"].Text);

        // Signing up also makes Ben the current user. From here on, requests that name Anna's
        // account are refused, and her scene and plan stay out of his reach until he uses the pin.
        var ben = SignUp("ben@example.org");
        Assert.Equal("msg.share.not-owner", Ask("user/assign", $"token/{anna.id}/cove").Payload!["error"].Text);
        Assert.Equal("no-account", Subscribe(pin, anna)["error"].Text);
        Assert.Empty(StoredScenes());
        Assert.NotNull(Ask("storage/one", $"{anna.id}/plan.json/1").Error);
        Assert.Equal("invalid", Subscribe("1", ben)["error"].Text);
        Assert.Equal(anna.email, Subscribe(pin, ben)["publisher"]["email"].Text);

        var shared = Assert.Single(StoredScenes());
        // The record comes back filled in: "{user}" in Groups has become the owner's address, and
        // the plain Description is found under "English".
        Assert.Equal((anna.email, "Sheltered"), (shared["Groups"][0].Text, shared["Description"]["English"].Text));
        // The pin gives Ben sight of the scene but no right to change it, so both writing and
        // deleting fail.
        Assert.NotNull(Ask("storage/one", guid, new() { ["data"] = "{}" }).Error);
        Assert.False(AskAsUser("scene/delete", guid)["deleted"].AsBool);

        Assert.True(AskAsUser("scene/duplicate", guid, new() { ["cmd"] = "copy-all", ["rename"] = "Mine" })["copy-allowed"].AsBool);
        // This ends Ben's subscription to Anna's scenes, so the single record left must be his own
        // copy.
        Ask("user/assign", $"delete/{anna.id}/{ben.id}");
        var copy = Assert.Single(StoredScenes());
        var file = AskAsUser("scene/one", copy["Guid"].Text)["File"].Text;
        Assert.Equal((ben.id, "Mine"), (copy["Owner"].Text, copy["Name"]["English"].Text));
        // The copy has its own plan under Ben's id. The serial 7 and the picture width of 3 come
        // from SaveScene and show that the contents were copied too.
        Assert.StartsWith($"{ben.id}/", file);
        Assert.Equal(7, Ask("storage/one", $"{file}/1").Payload!["data"]["serial"].AsInt);
        Assert.Equal(3, Download(copy["ImagePath"].Text).Width);

        Assert.True(AskAsUser("scene/delete", copy["Guid"].Text)["deleted"].AsBool);
        Assert.Empty(StoredScenes());
        // Deleting the copy must leave Anna's original in place.
        SignIn(anna.email);
        Assert.Single(StoredScenes());
    });

    [Fact]
    public void A_pin_expires() => Isolated.Run(() =>
    {
        var time = new SettableTime();
        // The handler is set before Start, so that the service under test reads the time from
        // SettableTime.
        Http.InProcessHandler = new BuiltInService(time);
        Start();
        var anna = SignUp("anna@example.org");
        SaveScene(anna);
        var pin = Ask("user/assign", $"token/{anna.id}/cove").Payload!["pin"].Text;

        time.Now += TimeSpan.FromMinutes(16);

        // An expired pin gets the same answer as one that never existed. Ben signs up only after
        // the clock has moved, so his account is not affected by the jump.
        Assert.Equal("invalid", Subscribe(pin, SignUp("ben@example.org"))["error"].Text);
    });

    [Fact]
    public void Feedback_is_kept_and_no_name_leaves_its_folder() => Isolated.Run(() =>
    {
        Start();
        var anna = SignUp("anna@example.org");
        Assert.Equal("sent", AskAsUser("feedback/mail", "24.2", new() { ["email"] = anna.email, ["text"] = "Fair winds" }).Text);
        Assert.Contains("Fair winds", File.ReadAllText(Assert.Single(Directory.GetFiles(DataFolder.PathOf("service/feedback")))));

        // The requests go out by hand because the names must arrive percent-encoded: %2F is a
        // slash, %5C a backslash, %2E a dot and %20 a space.
        using var client = new HttpClient(Http.InProcessHandler!);
        foreach (var name in (string[])["..%2F..%2Fescaped", "..%5C..%5Cescaped", "%2E%2E%20"])
        {
            var address = $"{Http.InProcessAddress}storage/one/{LogReport.getId()}/{anna.id}/{name}";
            Assert.False(client.PostAsync(address, new StringContent("data={}")).GetAwaiter().GetResult().IsSuccessStatusCode);
        }

        // The refusals must come before anything is written, so not even the storage folder may
        // exist.
        Assert.False(Directory.Exists(DataFolder.PathOf("service/storage")));
    });

    [Fact]
    public void Every_shipped_network_model_is_listed_and_served() => Isolated.Run(() =>
    {
        Start();
        // The whole double ending is cut off, so "x.nn.json" becomes "x"; removing just the
        // extension would leave "x.nn". Both lists are sorted below, as their order does not
        // matter.
        var shipped = Repository.Files("data/Config/AI", "*.nn.json").Select(file => Path.GetFileName(file)[..^".nn.json".Length]);
        var listed = Ask("nn/many").Payload!.Items.Select(name => name.Text).ToArray();

        Assert.Equal(shipped.Order(), listed.Order());
        Assert.All(listed, name => Assert.True(Ask("nn/one", name).Payload is { IsObject: true }, name));
    });

    /// <summary>
    /// Stores the plan first and then the scene that refers to it in "File", with a picture of 3 by
    /// 2 pixels. The returned guid, owner id plus file name, is also its storage path.
    /// </summary>
    private static string SaveScene(AccountManager.User owner)
    {
        var guid = $"{owner.id}/scene-cove.json";
        var scene = """{"Name": {"English": "Cove"}, "Description": "Sheltered", "Groups": ["{user}"], "File": "plan.json"}""";
        Assert.Null(Ask("storage/one", $"{owner.id}/plan.json", new() { ["data"] = """{"serial": 7}""" }).Error);
        var picture = Convert.ToBase64String(new Texture(3, 2).EncodePng());
        Assert.Null(Ask("storage/one", guid, new() { ["data"] = scene, ["img"] = picture }).Error);
        return guid;
    }

    private static JsonNode Subscribe(string pin, AccountManager.User user) => Ask("user/assign", $"{pin}/{user.id}", []).Payload!;

    private static JsonNode[] StoredScenes() => [.. AskAsUser("scene/many", "").Items.Where(record => record.Has("Owner"))];

    /// <summary>
    /// The details are added immediately before the request, since another request in between would
    /// take them.
    /// </summary>
    private static JsonNode AskAsUser(string module, string endpoint, Dictionary<string, string>? fields = null)
    {
        NetRequest.AddUserDetailsToNextRequest();
        return Ask(module, endpoint, fields).Payload!;
    }

    private static Texture Download(string path)
    {
        Texture? picture = null;
        TextureTool.LoadFromUrl(path, loaded => picture = loaded);
        // The picture is handed over while frames run, so the wait has to drive the loop itself.
        // The assertion fails after 30 seconds, so null is never returned.
        Assert.True(SpinWait.SpinUntil(HasArrived, TimeSpan.FromSeconds(30)));
        return picture!;

        bool HasArrived()
        {
            Loop.RunFrame(0.0001f);
            return picture is not null;
        }
    }

    /// <summary>
    /// Overrides only the wall clock; timers and timestamps from the base class still run in real
    /// time.
    /// </summary>
    private sealed class SettableTime : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UtcNow;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
