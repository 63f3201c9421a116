using System.Globalization;
using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Worlds;

/// <summary>
/// On "_HorseController": spawns one horse at each spawn point "AnimalSpawner_Horse i" when the scene starts and
/// keeps each horse's record ("DeployedHorse_i"). A first visit writes a wild horse where it spawned; a saved one
/// stands where it was left, tame or not. A record changes in the store as soon as the horse's does; every 60 s
/// all are written again. A damaged record is logged and its horse starts wild at its spawn point.
/// </summary>
public sealed class HorseSpawnController : Behaviour
{
    public const string ObjectName = "_HorseController";
    public const string SpawnPointPrefix = "AnimalSpawner_Horse ";
    const float SaveInterval = 60f;

    public List<string> horses = new();
    public float nextUpdateTime;

    static string Game => CurrentGame.Id;

    protected override void Awake()
    {
        nextUpdateTime = Time.AppTime + SaveInterval;
        int count = Transform.ChildCount;
        horses = Enumerable.Repeat("", count).ToList();
        var points = new List<(int index, Transform point)>();
        for (int c = 0; c < count; c++)
        {
            var child = Transform.GetChild(c);
            if (!IndexOf(child.GameObject.Name, count, out int i) || points.Any(p => p.index == i))
            {
                Log.Warn($"{ObjectName}: child \"{child.GameObject.Name}\" is not a horse spawn point 0 to {count - 1}; skipped");
                continue;
            }
            points.Add((i, child));
        }
        foreach (var (i, point) in points) Spawn(i, point);
    }

    static bool IndexOf(string name, int count, out int index)
    {
        index = -1;
        return name.StartsWith(SpawnPointPrefix, StringComparison.Ordinal)
            && int.TryParse(name[SpawnPointPrefix.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out index)
            && index < count;
    }

    void Spawn(int i, Transform point)
    {
        var horse = point.GetComponent<MobSpawner>()?.ManualSpawnMob();
        var stats = horse?.GetComponent<HorseStatController>();
        if (horse == null || stats == null) return;
        stats.myHorseID = i;
        stats.horseController = this;
        string text = GameMemory.GetString(Game, HorseRecord.Key(i));
        if (text.Length > 0 && HorseRecord.TryParse(text, out var saved))
        {
            horse.Transform.LocalPosition = saved.Local;
            stats.TamingValue = saved.TamingValue;
            horses[i] = text;
            return;
        }
        if (text.Length > 0) Log.Warn($"Horse record {HorseRecord.Key(i)} \"{text}\" is damaged; that horse starts wild at its spawn point");
        Store(i, new HorseRecord(0, horse.Transform.LocalPosition).ToString());
    }

    /// <summary>Takes entry <paramref name="i"/> and writes it to its key at once; an index outside the list writes nothing.</summary>
    public void Store(int i, string text)
    {
        if (i < 0 || i >= horses.Count) return;
        horses[i] = text;
        GameMemory.Set(Game, HorseRecord.Key(i), text);
    }

    protected override void FixedUpdate()
    {
        if (Time.AppTime <= nextUpdateTime) return;
        nextUpdateTime = Time.AppTime + SaveInterval;
        for (int k = 0; k < horses.Count; k++)
            if (horses[k].Length > 0) GameMemory.Set(Game, HorseRecord.Key(k), horses[k]);
    }
}
