namespace Islands.Smoke.Tests;

public sealed class SmokeTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "islands-smoke-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [DisplayFact]
    public void TheWindowDrawsTheSmokeSceneAndSavesItsPicture()
    {
        string shot = Path.Combine(folder, "smoke.png");
        var (exitCode, output) = VirtualScreen.RunGame(
            new[] { "--data-dir", folder, "--scene", "smoke", "--frames", "40", "--stats", "--screenshot", shot },
            TimeSpan.FromSeconds(180));
        Assert.True(exitCode == 0, $"the game exited with {exitCode}:\n{output}");
        Assert.Contains("draw: median", output);
        Assert.DoesNotContain("[error]", output);
        Assert.True(File.Exists(shot), $"no screenshot at {shot}:\n{output}");

        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // A drawn scene has sky, ground, trees, water and text: many colours, none covering most of the picture.
        var counts = image.Pixels.GroupBy(p => p).Select(g => g.Count()).ToList();
        Assert.True(counts.Count > 500, $"only {counts.Count} distinct colours");
        Assert.True(counts.Max() < image.Pixels.Length / 3, "one colour covers a third of the picture");
        // The sky above differs clearly from the ground below.
        var top = Mean(image, 0, image.Height / 5);
        var bottom = Mean(image, image.Height * 4 / 5, image.Height);
        Assert.True(Math.Abs(top.b - bottom.b) + Math.Abs(top.g - bottom.g) + Math.Abs(top.r - bottom.r) > 60,
            $"top {top} and bottom {bottom} look alike");
    }

    [DisplayFact]
    public void AGameSceneOpensLookingAtTheHorizonWhereverThePointerStarted()
    {
        string shot = Path.Combine(folder, "island.png");
        // On a taller screen the pointer starts below the window's middle, where locking the cursor moves it.
        var (exitCode, output) = VirtualScreen.RunGame(
            new[] { "--data-dir", folder, "--scene", "MainWorld", "--frames", "60", "--screenshot", shot },
            TimeSpan.FromSeconds(240), screen: "1280x1024");
        Assert.True(exitCode == 0, $"the game exited with {exitCode}:\n{output}");
        Assert.DoesNotContain("[error]", output);

        // Right of the vitals and left of the corner button, the top of the picture is sky, not grass seen from above.
        var sky = Mean(PngImage.Read(shot), 0, 80, 520, 1150);
        Assert.True(sky.b > sky.g + 20, $"the top of the picture is {sky}, not sky");
    }

    static (double r, double g, double b) Mean(PngImage image, int fromRow, int toRow, int fromColumn = 0, int toColumn = -1)
    {
        if (toColumn < 0) toColumn = image.Width;
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = fromRow; y < toRow; y++)
            for (int x = fromColumn; x < toColumn; x++, n++)
            {
                uint p = image.Pixels[y * image.Width + x];
                r += p >> 16 & 255;
                g += p >> 8 & 255;
                b += p & 255;
            }
        return (r / n, g / n, b / n);
    }
}
