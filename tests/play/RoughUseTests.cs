/*
 * Puts the game through short samples of rough treatment: random input, a game ended early,
 * damaged files and a data folder that cannot be written. Soak and DamagedStart do the work and
 * return the faults they found as texts, which AssertNone joins into the failure message. The
 * cases with damaged user files start from the folder that UsedFolder fills once for the class.
 */
namespace Fairlead.Tests;

/// <summary>A sample of what the tools "soak" and "damage" do at length.</summary>
public sealed class RoughUseTests(RoughUseTests.UsedFolder used) : IClassFixture<RoughUseTests.UsedFolder>
{
    /// <summary>
    /// The seed is fixed, so that a failure can be looked for again with the same input.
    /// </summary>
    [Fact]
    public void Two_minutes_of_random_input_break_nothing() => AssertNone(Play.Measure(game =>
    {
        game.Start();
        return Soak.Run(seed: 1, seconds: 120f);
    }));

    [Fact]
    public void The_way_back_to_the_helm_from_an_ended_game_picks_a_scene_and_starts_it() => Play.Run(game =>
    {
        game.Start();
        AppControl.EndGame();
        game.Answer("", Localization.StringForKey("ui.result.button.end-game"));
        game.WaitUntil(() => Sight.Shows("Panel_Result"));
        User.Click(UIPanel_Result.OkButtonName);
        game.WaitUntil(() => Sight.Shows(UIPanel_Settings.ObjectName));
        Checkup.PlayCanGoOn();
    });

    [Theory]
    [InlineData(FileDamage.Empty, "*")]
    [InlineData(FileDamage.CutShort, "*")]
    [InlineData(FileDamage.WrongType, "*")]
    [InlineData(FileDamage.Blocked, "*")]
    [InlineData(FileDamage.HugeNumbers, "prefs.json", "service/storage/*")]
    public void The_game_goes_on_with_the_users_files_damaged(FileDamage damage, params string[] patterns) =>
        AssertNone(DamagedStart.WithUserFiles(used.Path, damage, patterns));

    [Theory]
    [InlineData(FileDamage.WrongType, "ManOverboard", "Config/Scene/ManOverboard.json")]
    [InlineData(FileDamage.CutShort, "Traffic", "Samples/*", "Config/AI/*", "Config/Boat/Sailboat1*")]
    public void The_game_goes_on_with_its_own_documents_damaged(FileDamage damage, string scene, params string[] patterns) =>
        AssertNone(DamagedStart.WithDocuments(scene, damage, patterns));

    [Fact]
    public void The_game_goes_on_when_nothing_can_be_written()
    {
        using var folder = new ScratchFolder();
        // A file stands where the data folder should be, so no folder can be made there and
        // nothing written beneath it.
        var blocked = Path.Join(folder.Path, "data");
        File.WriteAllText(blocked, "");
        AssertNone(DamagedStart.InDataFolder(blocked));
    }

    private static void AssertNone(string[] faults) => Assert.True(faults.Length == 0, string.Join("\n\n", faults));

    /// <summary>
    /// xUnit creates one instance before the first test of the class and disposes of it after the
    /// last, so the costly filling is done once.
    /// </summary>
    public sealed class UsedFolder : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor's body, so Path already works when the
        /// folder is filled.
        /// </summary>
        private readonly ScratchFolder _folder = new();

        public UsedFolder() => DamagedStart.FillDataFolder(Path);

        public string Path => _folder.Path;

        public void Dispose() => _folder.Dispose();
    }
}
