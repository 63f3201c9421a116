/*
 * Covers the experience curve, levelling up, the HUD's popup and skill bar, the list of skill
 * names and the development table. A skill's level and experience lie in game memory under its
 * name with "Level" or "Exp" added; SetSkill writes them there, AddPlayerExperience raises them,
 * and the tests read them back through the getters, the chat or the HUD. Scene runs one frame
 * before a test acts. The curve and the names are read without a scene.
 */
using Islands.Engine;
using Islands.Game.Player;
using Islands.Game.Saves;
using static Islands.Game.Player.PlayerLevelFunctions;

namespace Islands.Game.Tests.Player;

public class SkillsTests
{
    // Above level 88 the 32-bit sums differ from exact arithmetic (which gives 4424134, 11797214, 13271804).
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 90)]
    [InlineData(3, 180)]
    [InlineData(4, 271)]
    [InlineData(10, 1093)]
    [InlineData(20, 4016)]
    [InlineData(50, 91807)]
    [InlineData(88, 4055468)]
    [InlineData(89, 4424135)]
    [InlineData(99, 11797215)]
    [InlineData(100, 13271805)]
    public void TheThresholdOfALevelFollowsTheCurveInThirtyTwoBitFloats(int level, int threshold) =>
        Assert.Equal(threshold, GetExperienceAtLevel(level));

    static PlayerScene Scene(bool hud = false)
    {
        var s = new PlayerScene(hud: hud);
        s.Host.RunFrame();
        return s;
    }

    /// <summary>
    /// Writes past the levelling code, so no message appears and a pair such as level 0 with 0
    /// experience can be set up.
    /// </summary>
    static void SetSkill(string skill, int level, int experience)
    {
        GameMemory.Set(PlayerScene.Game, skill + "Level", level);
        GameMemory.Set(PlayerScene.Game, skill + "Exp", experience);
    }

    /// <summary>
    /// A threshold must be passed, not just reached: 90 experience stays at level 1 and 91 gives
    /// level 2. A gain of 300 passes 90, 180 and 271, hence three messages. Level 99 likewise needs
    /// more than 13271805, and at level 100 experience still grows but the level does not.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 90, 1, new string[0])]
    [InlineData(1, 0, 91, 2, new[] { 2 })]
    [InlineData(1, 0, 300, 4, new[] { 2, 3, 4 })]
    [InlineData(1, 85, 6, 2, new[] { 2 })]
    [InlineData(0, 0, 1, 1, new[] { 1 })]
    [InlineData(99, 13271800, 5, 99, new string[0])]
    [InlineData(99, 13271805, 1, 100, new[] { 100 })]
    [InlineData(100, 13271805, 5_000_000, 100, new string[0])]
    public void AGainLevelsUpOncePerThresholdStrictlyPassedWithAMessageEachInRisingOrder(int level, int experience, int gain, int newLevel, object levels)
    {
        using var s = Scene();
        SetSkill("Lumbering", level, experience);

        Assert.Equal(experience + gain, AddPlayerExperience("Lumbering", gain));
        s.Host.RunFrame();

        Assert.Equal(newLevel, GetPlayerLevel("Lumbering"));
        Assert.Equal(experience + gain, GetPlayerExperience("Lumbering"));
        // The rows hold an int array or an empty string array, so the parameter is a plain object
        // and is walked as an untyped sequence.
        var expected = ((System.Collections.IEnumerable)levels).Cast<object>().Select(l => "You have trained Lumbering to level " + l + "!");
        Assert.Equal(expected, PlayerScene.ChatLines());
    }

    [Fact]
    public void WhileDoubleExperienceLastsAGainCountsTwiceAndThePopupSaysSo()
    {
        using var s = Scene(hud: true);
        SetSkill("Mining", 1, 0);
        GameMemory.Set(PlayerScene.Game, SaveKeys.DoubleExpTimeEnd, Time.AppTime + 1200f);

        // The gain is doubled before it is stored, so 33 gives 66, and the popup shows the doubled
        // figure. Once the end time has passed, the next 33 counts once and makes 99.
        Assert.Equal(66, AddPlayerExperience("Mining", 33));
        Assert.Equal("+66 x 2", PopupText("Mining"));

        GameMemory.Set(PlayerScene.Game, SaveKeys.DoubleExpTimeEnd, Time.AppTime - 1f);
        Assert.Equal(99, AddPlayerExperience("Mining", 33));
        Assert.Equal("+33", PopupText("Mining"));
    }

    /// <summary>
    /// Works only in a scene built with the HUD; without "_UI" the lookup fails on null.
    /// </summary>
    static GameObject Hud(string name) => GameObject.Find("_UI")!.Transform.FindDeep(name)!.GameObject;

    static string PopupText(string skill) => Hud("PlayerStatText" + skill + "AddedExp").GetComponent<UIText>()!.Text;

    [Fact]
    public void TheSkillBarShowsTheShareOfTheWayFromThisLevelsThresholdToTheNext()
    {
        using var s = Scene(hud: true);
        // Level 2 starts at 90 and level 3 at 180, so 45 more experience gives (135 - 90) / (180 -
        // 90) = 0.5.
        SetSkill("Smithing", 2, 90);
        AddPlayerExperience("Smithing", 45);

        Assert.Equal(2, GetPlayerLevel("Smithing"));
        float share = Hud("ProgressBarPlayerStatSmithingLevel").Transform.LocalScale.X / Islands.Game.Ui.UIFunctions.ProgressBarFullLength;
        Assert.Equal(0.5f, share, 3);
        Assert.StartsWith("Smithing", Hud("PlayerStatTextSmithingLevel").GetComponent<UIText>()!.Text);
    }

    [Fact]
    public void TheSkillNamesComeInTheirOrderAsAFreshArrayEachTime()
    {
        var names = GetPlayerLevelNames();
        Assert.Equal(["Health", "Stamina", "Crafting", "Lumbering", "Mining", "Smelting", "Smithing", "Hunting", "Cooking", "Brewing"], names);
        // Spoiling the returned array must not show in the next call's result.
        names[0] = "changed";
        Assert.Equal("Health", GetPlayerLevelNames()[0]);
    }

    [Fact]
    public void TheDevelopmentTableIsWrittenOnceWithAHundredLevels()
    {
        string folder = Path.Combine(Path.GetTempPath(), "islands-exp-table-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = GameTestHost.Create();
            // Set before the scene is built, so that the writer puts its file in this run's own
            // folder.
            App.DataPath = folder;
            host.Scene(() => new GameObject("Writer").AddComponent<WriteTextFile>());
            host.RunFrame();
            string path = Path.Combine(folder, "MyFile.txt");
            var lines = File.ReadAllLines(path);
            Assert.Equal(100, lines.Length);
            Assert.Equal("Level: 1, 0 exp", lines[0]);
            Assert.Equal("Level: 100, 13271805 exp", lines[99]);

            // The marker text shows whether the second writer leaves an existing file alone; a
            // rewrite would replace it.
            File.WriteAllText(path, "kept");
            host.Scene(() => new GameObject("Writer").AddComponent<WriteTextFile>());
            host.RunFrame();
            Assert.Equal("kept", File.ReadAllText(path));
        }
        finally
        {
            // The test may fail before the folder exists, and deleting a missing folder would
            // throw and hide that failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}
