/*
 * Starts the built game as a separate process and judges it from outside, by its exit code, its
 * printed text and the pixels of the screenshot it saves. Each test hands the game a temporary
 * folder as its data directory, and Dispose deletes that folder with the store and picture in it.
 * The chest test needs its steps in order: a headless run creates the store, PlaceChests writes
 * records into it, and only then does the game open on the virtual screen. Mean reduces a block of
 * pixels to one average colour, which the picture tests compare.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Islands.Smoke.Tests;

public sealed class SmokeTests : IDisposable
{
    /// <summary>
    /// Only the path is chosen here. xUnit builds a new instance for each test, so the fresh GUID
    /// keeps one test's store from reaching the next.
    /// </summary>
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
        // Pixels are grouped by their exact value, so a blank or flat window yields only a handful
        // of groups.
        Assert.True(counts.Count > 500, $"only {counts.Count} distinct colours");
        // At 1280 x 720 there are 921,600 pixels, so the commonest colour must stay below 307,200.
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
        // Blue must lead green by more than 20: a mean of (120, 170, 220) passes, while a green
        // (90, 140, 60) fails.
        Assert.True(sky.b > sky.g + 20, $"the top of the picture is {sky}, not sky");
    }

    [DisplayFact]
    public void AGameWithFiveHundredPlacedChestsOpensInTheWindowAndKeepsDrawing()
    {
        // This run must end before the chests are written, because PlaceChests reads the player's
        // saved position from the store it leaves behind.
        var (made, madeOutput) = GameProcess.Run(new[] { "--data-dir", folder, "--headless", "--frames", "30", "--scene", "MainWorld" });
        Assert.True(made == 0, madeOutput);
        PlaceChests(Path.Combine(folder, "prefs.db"), 500);

        // They settle and are merged together after the first frames, more of them than one frame's merge takes.
        var (exitCode, output) = VirtualScreen.RunGame(
            new[] { "--data-dir", folder, "--scene", "MainWorld", "--frames", "300", "--stats" },
            TimeSpan.FromSeconds(240));
        Assert.True(exitCode == 0, $"the game exited with {exitCode}:\n{output}");
        Assert.Contains("frames: 300", output);
        Assert.DoesNotContain("[error]", output);
        // A complaint about a record is a warning, which the error check above would let through.
        Assert.DoesNotContain("[warn] Placed-object record", output);
    }

    /// <summary>Chests in rows beside the player's last place, recorded as the game records what it places.</summary>
    static void PlaceChests(string store, int count)
    {
        // Without pooling, disposing the connection really closes the file, so nothing here still
        // holds it when the game opens the store.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = store, Pooling = false }.ToString());
        connection.Open();
        double Stored(string key)
        {
            using var query = connection.CreateCommand();
            query.CommandText = "SELECT value FROM prefs WHERE key = $key";
            query.Parameters.AddWithValue("$key", key);
            return Convert.ToDouble(query.ExecuteScalar(), CultureInfo.InvariantCulture);
        }
        double x = Stored("LastPlayerPosX"), y = Stored("LastPlayerPosY"), z = Stored("LastPlayerPosZ");
        // All the rows land in one commit; an exception before it rolls everything back.
        using var transaction = connection.BeginTransaction();
        void Write(string key, string type, object value)
        {
            using var write = connection.CreateCommand();
            write.Transaction = transaction;
            write.CommandText = "INSERT OR REPLACE INTO prefs (key, type, value) VALUES ($key, $type, $value)";
            write.Parameters.AddWithValue("$key", key);
            write.Parameters.AddWithValue("$type", type);
            write.Parameters.AddWithValue("$value", value);
            write.ExecuteNonQuery();
        }
        string cells = string.Join(",", Enumerable.Repeat("0;1;0", 16));
        for (int id = 1; id <= count; id++)
        {
            // Rows of 25, 6 apart: id 1 lands at x + 10, z + 4, id 25 starts the next row at x +
            // 4, z + 10, and id 500 stands at x + 4, z + 124. The invariant culture keeps decimal
            // commas out of a text whose commas separate the coordinates.
            string at = string.Create(CultureInfo.InvariantCulture, $"{x + 4 + id % 25 * 6:G7},{y:G7},{z + 4 + id / 25 * 6:G7}");
            Write($"Deployed_{id}", "string", $"Wooden chest*{id}*{at}*(0.0, 0.0, 0.0, 1.0)*{id}~Wooden chest~{cells}*MainWorld");
        }
        // Equals the highest id written above, since ids run from 1 to count.
        Write("MaxNumberItemsDeployed", "int", count);
        transaction.Commit();
    }

    /// <summary>
    /// The end row and end column are exclusive. An empty block would divide 0 by 0 and give NaN,
    /// which fails the callers' comparisons.
    /// </summary>
    static (double r, double g, double b) Mean(PngImage image, int fromRow, int toRow, int fromColumn = 0, int toColumn = -1)
    {
        if (toColumn < 0) toColumn = image.Width;
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = fromRow; y < toRow; y++)
            for (int x = fromColumn; x < toColumn; x++, n++)
            {
                // Rows lie one after another, with red, green and blue in the low 24 bits:
                // 0x336699 adds 51, 102 and 153.
                uint p = image.Pixels[y * image.Width + x];
                r += p >> 16 & 255;
                g += p >> 8 & 255;
                b += p & 255;
            }
        return (r / n, g / n, b / n);
    }
}
