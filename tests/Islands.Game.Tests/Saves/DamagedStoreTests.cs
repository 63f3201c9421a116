using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Saves;
using Islands.Game.Scenes;

namespace Islands.Game.Tests.Saves;

/// <summary>A store damaged by hand or by another program loses nothing that can be recovered.</summary>
public sealed class DamagedStoreTests : IDisposable
{
    readonly SavedGameStore saved = new();

    public void Dispose() => saved.Dispose();

    void StartTitle()
    {
        using var host = GameTestHost.Create(saved.Store);
        GameContent.Register();
        host.Scene(() => new GameObject("_Titlescreen").AddComponent<Titlescreen>(), BuildList.Titlescreen, 1);
        host.RunFrame();
    }

    [Theory]
    [InlineData("UPDATE prefs SET type = 'string', value = '1' WHERE key = 'DrevalinSettings'")]
    [InlineData("UPDATE prefs SET type = 'int', value = 1 WHERE key = 'DrevalinSettings'")]
    [InlineData("UPDATE prefs SET type = 'blob' WHERE key = 'DrevalinSettings'")]
    [InlineData("UPDATE prefs SET type = 'float', value = 'one' WHERE key = 'DrevalinSettings'")]
    [InlineData("UPDATE prefs SET value = 0.0 WHERE key = 'DrevalinSettings'")]
    public void ADamagedFirstRunMarkerCountsAsSetUpAndIsWrittenAgain(string damage)
    {
        saved.Damage(damage);
        var before = saved.Rows().Where(r => r.Key != Titlescreen.FirstRunMarker).ToList();

        StartTitle();

        Assert.Equal(before, saved.Rows().Where(r => r.Key != Titlescreen.FirstRunMarker).ToList());
        Assert.Equal(1f, saved.Store.GetFloat(Titlescreen.FirstRunMarker));
        Assert.Single(saved.Logged(LogLevel.Warning, "first-run marker"));
        Assert.Empty(Directory.GetFiles(saved.Folder, "prefs.db.kept-*"));
    }

    [Fact]
    public void AnAbsentMarkerWipesTheStoreButKeepsTheOldOneBesideIt()
    {
        saved.Damage("DELETE FROM prefs WHERE key = 'DrevalinSettings'");
        int rows = saved.Rows().Count;

        StartTitle();

        Assert.Equal("", saved.Store.GetString("SavedGame0"));
        Assert.Equal(1f, saved.Store.GetFloat(Titlescreen.FirstRunMarker));
        string copy = Assert.Single(Directory.GetFiles(saved.Folder, "prefs.db.kept-*"));
        string other = Path.Combine(saved.Folder, "copy");
        Directory.CreateDirectory(other);
        File.Copy(copy, Path.Combine(other, "prefs.db"));
        using var kept = SqliteKeyValueStore.Open(other);
        Assert.Equal(saved.GameId, kept.GetString("SavedGame0"));
        Assert.Equal(rows, kept.KeysStartingWith("").Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("int")]
    [InlineData("blob")]
    public void AnInventoryUnderAWrongTypeIsKeptBeforeTheFlushWritesOverIt(string type)
    {
        string key = saved.PerGame("PlayerInventory");
        saved.Damage("UPDATE prefs SET type = $p0, value = $p1 WHERE key = $p2", type, "5;3;0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0", key);
        var before = saved.Rows().Where(r => r.Key != key).ToList();

        using (var host = GameTestHost.Create(saved.Store))
        {
            Assert.Equal("", GameMemory.GetString(saved.GameId, "PlayerInventory"));
            GameMemory.SyncStorage();
        }

        var kept = Assert.Single(saved.Rows("prefs_kept"));
        Assert.Equal((key, type, (object)"5;3;0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0"), kept);
        Assert.Single(saved.Logged(LogLevel.Warning, "kept it in prefs_kept"));
        Assert.DoesNotContain(saved.Lines, l => l.Text.Contains("5;3;0"));
        Assert.Equal(before, saved.Rows().Where(r => r.Key != key).ToList());
    }

    [Fact]
    public void AWholeNumberStoredAsAFloatSettingIsThatNumber()
    {
        saved.Damage("UPDATE prefs SET value = 1 WHERE key = 'AmbienceVolume'");
        using (var host = GameTestHost.Create(saved.Store))
        {
            Assert.Equal(1f, GameMemory.GetFloat("", "AmbienceVolume"));
            GameMemory.SyncStorage();
        }
        Assert.Empty(saved.Rows("prefs_kept"));
        Assert.Equal(1f, saved.Store.GetFloat("AmbienceVolume"));
    }

    [Fact]
    public void SavedNumbersThatAreNotFiniteAreReplacedOnceAndTheScenePlays()
    {
        var bad = new (string Key, object Value)[]
        {
            (saved.PerGame("LastPlayerPosX"), DBNull.Value), (saved.PerGame("LastPlayerPosY"), 100f), (saved.PerGame("LastPlayerPosZ"), 40f),
            (saved.PerGame("PlayerReturnBkPosY"), double.PositiveInfinity), (saved.PerGame("CamDistance"), DBNull.Value),
            ("AmbienceVolume", DBNull.Value), ("AimSensitivity", double.NegativeInfinity),
        };
        foreach (var (key, value) in bad)
            saved.Damage("INSERT INTO prefs (key, type, value) VALUES ($p0, 'float', $p1) ON CONFLICT (key) DO UPDATE SET type = 'float', value = $p1", key, value);

        using (var host = GameTestHost.Create(saved.Store))
        {
            GameContent.Register();
            host.LoadScene(BuildList.MainWorld);
            host.RunFrames(600);
            var body = GameObject.FindWithTag("Player")!.Transform.Position;
            Assert.True(float.IsFinite(body.X) && float.IsFinite(body.Y) && float.IsFinite(body.Z), $"the player is at {body}");
            Assert.True(body.Y > 200f, $"the player is at {body}, not on a spawn point of the island");
        }

        Assert.Empty(saved.Logged(LogLevel.Error, ""));
        foreach (var (key, _) in bad.Where(b => b.Value is not float))
            Assert.Single(saved.Logged(LogLevel.Warning, $"'{key}'"));
        Assert.Equal((0.5f, 0.2f), (saved.Store.GetFloat("AmbienceVolume"), saved.Store.GetFloat("AimSensitivity")));
        foreach (var (key, _) in bad)
            Assert.True(float.IsFinite(saved.Store.GetFloat(key)), $"{key} is still {saved.Store.GetFloat(key)}");
    }
}
