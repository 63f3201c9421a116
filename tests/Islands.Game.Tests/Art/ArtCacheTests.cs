/*
 * Checks the art cache by fetching assets through a factory with ArtCache.Get and by loading paths
 * through Assets after ArtCache.Register. The path list is the link between the two: one test
 * loads each entry of it, and another looks in it for names that must be present. Sharing is
 * judged by reference, so a second asset with equal content would not pass.
 */
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Tests.Art;

public class ArtCacheTests
{
    [Fact]
    public void EachAssetIsMadeOnceAndSharedByName()
    {
        int made = 0;
        var first = ArtCache.Get("Test/Once", () => { made++; return new Texture2D(2, 2); });
        // Were this factory to run, made would reach 2. An entry already held under this name
        // would leave it at 0, so no other test should use the name.
        var second = ArtCache.Get("Test/Once", () => { made++; return new Texture2D(2, 2); });
        Assert.Same(first, second);
        Assert.Equal(1, made);
        // The same name holds one asset per type.
        Assert.NotNull(ArtCache.Get("Test/Once", () => new AudioClip("x", new float[1])));
    }

    [Fact]
    public void EveryRegisteredPathLoadsItsAssetAndKeepsItAcrossUnloads()
    {
        ArtCache.Register();
        var paths = ArtCache.Paths.ToList();
        Assert.Equal(paths.Count, paths.Distinct().Count());
        foreach (var path in paths)
        {
            // Load takes its type at compile time, so the folder prefix picks the call.
            object? asset = path.StartsWith("Sounds/") ? Assets.Load<AudioClip>(path)
                : path.StartsWith("Meshes/") ? Assets.Load<Mesh>(path)
                : Assets.Load<Texture2D>(path);
            Assert.True(asset != null, path);
        }
        var panel = Assets.Load<Texture2D>("Textures/UI/Panel");
        Assets.UnloadUnusedAssets();
        Assert.Same(panel, Assets.Load<Texture2D>("Textures/UI/Panel"));
        Assert.Equal("ManHurt", Assets.Load<AudioClip>("Sounds/Player/ManHurt")!.Name);
    }

    [Fact]
    public void ThePathsTheGameAsksForByNameAreThere()
    {
        var paths = ArtCache.Paths.ToHashSet();
        string[] named =
        {
            "Sounds/Player/ManHurt", "Sounds/Player/FemaleHurt", "Sounds/Player/ManDie", "Sounds/Player/FemaleDie",
            "Images/GUI/FistActionIcon", "Images/GUI/InteractActionIcon", "Images/GUI/ToolActionIcon", "Images/GUI/GunActionIcon",
            "Images/GUI/ConsumableActionIcon", "Images/GUI/Transparent", "Images/UI/Transparent",
        };
        Assert.All(named, p => Assert.Contains(p, paths));
        Assert.All(FlagPainter.Languages, l => Assert.Contains("Textures/Flags/" + l, paths));
    }
}
