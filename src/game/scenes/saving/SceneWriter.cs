namespace Fairlead.Game;

/// <summary>Writes the document of a user-built scene as it stands: the boat's place, its fenders and lines, and the wind.</summary>
internal sealed class SceneWriter(VEKScene scene, SceneObject root)
{
    private const string LeastDataVersion = "23.12";
    private const string Terrain = "Terrain-Free";

    private static readonly string[] StartMembers = ["Position", "Rotation", "Fenders"];

    /// <summary>While the loaded document's lines are still to be tied, they are written as they came.</summary>
    public JsonNode _getN(bool areLinesTied)
    {
        var document = JsonNode.NewObject();
        document["Name"]["English"] = scene.scenename;
        document["Sort"] = scene.myHandle?.RawData["Sort"].AsInt ?? 0;
        document["Description"] = scene.description;
        document["Location"]["Name"] = scene.LocationName;
        document["Location"]["Rotation"] = root.Euler.Y - (GameLocations.GetLocationByName(scene.LocationName)?.rotation ?? 0f);
        document["VersionMin"] = LeastDataVersion;
        document["Environment"] = Terrain;
        document["UserLoad"] = 1;
        document["Groups"].Add("{user}");
        document["Guid"] = scene.guid;
        EditorController.SaveIntoJSON(scene, document);
        document["PlayerVariants"] = Starts();
        KeepObjects(document);
        document["FendersRequired"] = Player.GetFenders().Count > 0;
        document["Ropes"] = JsonNode.NewArray(areLinesTied ? Lines() : scene.Data["Ropes"].DeepCopy().Items);
        document["Wind"] = Wind(WeatherControl.Instance);
        scene.Notify(VEKScene.Message.WillSave, document);
        return document;
    }

    /// <summary>
    /// A user-built scene takes its harbour from the builder file, but a copy of a shipped one may also have brought objects of its
    /// own, such as a mark to practise round. They are kept as they came, or the first save would lose them.
    /// </summary>
    private void KeepObjects(JsonNode document)
    {
        if (scene.Data["Objects"].Items.Any())
        {
            document["Objects"] = scene.Data["Objects"].DeepCopy();
        }
    }

    private static string NameOf(SceneObject end) => end.GetAbove<IisMountpoint>()?.GetModelName() ?? end.Name;

    private static JsonNode Wind(WeatherControl weather)
    {
        var wind = JsonNode.NewObject();
        (wind["Speed"], wind["Gust"], wind["Direction"], wind["Drift"]) = (weather.Speed, weather.Gust, weather.Direction, weather.Drift);
        return wind;
    }

    private bool IsForThisBoat(JsonNode record) => record["Variants"].AsString == scene.Variant;

    /// <summary>The starts of the other classes of boat stay as they are.</summary>
    private JsonNode Starts()
    {
        var starts = JsonNode.NewArray(scene.Data["PlayerVariants"].DeepCopy().Items);
        if (Player.GetPlayer() is not { } boat)
        {
            return starts;
        }

        var start = StartOf(boat);
        if (!starts.Items.Any(IsForThisBoat))
        {
            starts.Add(start);
        }

        foreach (var entry in starts.Items.Where(IsForThisBoat))
        {
            Array.ForEach(StartMembers, member => entry[member] = start[member]);
        }

        return starts;
    }

    private JsonNode StartOf(SceneObject boat)
    {
        var start = JsonNode.NewObject();
        start["Position"] = root.PointToLocal(boat.Position);
        start["Rotation"] = (root.Rotation.Inverted * boat.Rotation).Euler;
        boat.Get<IJSONSerializer>()?.OnRequestJson(start);
        start["Variants"] = scene.Variant;
        return start;
    }

    private IEnumerable<JsonNode> Lines() => Rope.GetUserRopes().Where(line => line.HasBothEnds).Select(RecordOf)
        .Concat(scene.Data["Ropes"].DeepCopy().Items.Where(record => !IsForThisBoat(record)));

    private JsonNode RecordOf(Rope line)
    {
        var record = JsonNode.NewObject();
        (record["A"], record["B"]) = (NameOf(line.gobA), NameOf(line.Destination));
        record["Length"] = WorldTool.Length_WorldToInternal(line.Length);
        record["Fixup"] = 0;
        record["Variants"] = scene.Variant;
        return record;
    }
}
