namespace Fairlead.Tests;

/// <summary>A user who copies the shipped harbour and works on the copy, all through the game's own screens.</summary>
internal sealed class HarbourBuilder(HeadlessGame game)
{
    private const string List = "UISceneSelector";

    public static SceneObject Generated => World.Find("Generated")!;

    /// <summary>The editor's plan as JSON text.</summary>
    public static string Plan => EditEngine.Instance.Document!["objects"].ToString();

    public static HarbourBuilder InOwnCopy(HeadlessGame game)
    {
        game.Start();
        game.StartOwnHarbour();
        return new HarbourBuilder(game);
    }

    public void WaitForHarbour()
    {
        game.WaitUntilGenerated();
        game.WaitUntilAfloat();
        game.Wait(3f);
    }

    public void OpenEditor()
    {
        game.OpenSettings("Scene");
        SelectCopy();
        SwitchEditorOn();
    }

    public void SwitchEditorOn()
    {
        User.Click("UISceneEdit");
        if (!Sight.Shows("Toggle_Editor"))
        {
            User.Click("UIUnlockEditor");
        }

        User.Click("Toggle_Editor");
        game.Wait(0.5f);
    }

    public void CloseEditor()
    {
        User.Click("ButtonEditorDone");
        game.Wait(0.5f);
    }

    /// <summary>Adds the first item of a group at a point of the plan, or another entry of its palette.</summary>
    public JsonNode Add(string group, float x, float z, string? entry = null)
    {
        PlanDesk.Hold(x, z);
        User.Click(group, within: "ObjectTools");
        if (entry is not null)
        {
            User.Click($"{group}.{entry}");
        }

        game.Wait(0.1f);
        return Selection.Instance.First!.GetData();
    }

    private static void SelectCopy() => User.Click(Assert.Single(Sight.Find(List).Children));
}
