using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>A development aid: writes the experience table, "Level: L, threshold exp" for levels 1 to 100, once, under the data folder.</summary>
public sealed class WriteTextFile : Behaviour
{
    public string fileName = "MyFile.txt";

    protected override void Start()
    {
        string path = Path.Combine(App.DataPath, Path.GetFileName(fileName));
        if (File.Exists(path)) return;
        var lines = Enumerable.Range(1, PlayerLevelFunctions.MaxLevel)
            .Select(level => "Level: " + level + ", " + PlayerLevelFunctions.GetExperienceAtLevel(level) + " exp");
        try
        {
            Directory.CreateDirectory(App.DataPath);
            File.WriteAllLines(path, lines);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The experience table could not be written to {path}: {e.Message}");
        }
    }
}
