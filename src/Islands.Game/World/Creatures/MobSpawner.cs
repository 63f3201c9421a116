using System.Globalization;
using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>
/// A place that owns at most one creature: every 20 s it makes one from a named template while the player is
/// within 800 units, and after a death it makes the next once the respawn time has passed, wherever the player
/// is. The creature is its child, takes its name without the "AnimalSpawner_" part ("Wolf 3"), and carries the
/// spawner's drops in its loot. Nothing of it is saved.
/// </summary>
public sealed class MobSpawner : Behaviour
{
    public const string TemplatePrefix = "Prefabs/SpawnableMobs/Spawnable_";
    public const float SpawnRange = 800f;
    public const float CheckInterval = 20f;

    public Transform? playerTransform;
    public Transform myTransform = null!;
    public string[] MobsToSpawnName = Array.Empty<string>();
    public GameObject? currentSpawnedMob;
    public bool DropRandomLoot;
    public List<string> LootsToDrop = new();
    public float RespawnTime = 120f;
    public float nextSpawnTime;
    public float nextSpawnCheckTime;
    public bool AutoSpawn = true;

    bool warned;

    static float Now => Time.AppTime;

    protected override void Awake() => myTransform = Transform;

    protected override void FixedUpdate()
    {
        float now = Now;
        if (!playerTransform.IsAlive())
        {
            playerTransform = PlayerObjects.FindFigure()?.Transform;
            if (AutoSpawn) nextSpawnCheckTime = now;
        }
        if (!AutoSpawn) return;
        if (now >= nextSpawnCheckTime)
        {
            if (playerTransform.IsAlive() && Vector3.Distance(playerTransform!.Position, myTransform.Position) < SpawnRange) SpawnMob();
            nextSpawnCheckTime = now + CheckInterval;
        }
        else if (nextSpawnTime != 0f && now > nextSpawnTime)
        {
            currentSpawnedMob = null;
            nextSpawnTime = 0f;
            SpawnMob();
        }
    }

    /// <summary>Makes a creature unless one (or its corpse) is still there; none when there is nothing to make.</summary>
    public GameObject? SpawnMob()
    {
        if (currentSpawnedMob.IsAlive()) return null;
        if (MobsToSpawnName.Length == 0)
        {
            WarnOnce($"{GameObject.Name}: no creature to spawn");
            return null;
        }
        Log.Info("SpawnNew");
        nextSpawnTime = 0f;
        string name = MobsToSpawnName[MobDice.Range(0, MobsToSpawnName.Length)];
        Log.Info("spawnHorse: " + name);
        // Its own transform rather than the field, so that a spawner can make its creature while the scene is built.
        var mob = Instantiate(TemplatePrefix + name, Transform.Position, Quaternion.Identity);
        if (mob == null)
        {
            WarnOnce($"{GameObject.Name}: no creature template \"{name}\"");
            return null;
        }
        currentSpawnedMob = mob;
        mob.Transform.EulerAngles = new Vector3(0f, MobDice.Range(1, 360), 0f);
        mob.Transform.SetParent(Transform);
        mob.Name = CreatureName(GameObject.Name);
        var loot = mob.GetComponent<MobLoot>();
        if (loot != null) AddDrops(loot);
        return mob;
    }

    /// <summary>Forgets any scheduled respawn and makes a new creature, removing the one it still holds first.</summary>
    public GameObject? ManualSpawnMob()
    {
        if (currentSpawnedMob.IsAlive()) Destroy(currentSpawnedMob);
        currentSpawnedMob = null;
        nextSpawnTime = 0f;
        return SpawnMob();
    }

    public void SetNextMobToSpawn() => nextSpawnTime = Now + RespawnTime;

    public void CheckToSpawnMob() { }

    /// <summary>A creature is named after its spawner without the part up to the first "_".</summary>
    public static string CreatureName(string spawnerName)
    {
        int cut = spawnerName.IndexOf('_');
        return cut < 0 ? spawnerName : spawnerName[(cut + 1)..];
    }

    void AddDrops(MobLoot loot)
    {
        foreach (string entry in LootsToDrop)
        {
            var fields = entry.Split(';');
            if (fields.Length < 3)
            {
                WarnOnce($"{GameObject.Name}: drop \"{entry}\" is not item;amount;third field");
                continue;
            }
            if (!DropRandomLoot)
            {
                loot.ItemsAndAmounts.Add(fields[0] + ";" + fields[1] + ";" + fields[2]);
                continue;
            }
            int draw = MobDice.Range(0, 100);
            if (!int.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out int percent))
            {
                WarnOnce($"{GameObject.Name}: drop \"{entry}\" has no whole percent: never dropped");
                continue;
            }
            if (draw < percent) loot.ItemsAndAmounts.Add(fields[0] + ";" + fields[1] + ";" + MobLoot.AnyTool);
        }
    }

    void WarnOnce(string text)
    {
        if (warned) return;
        warned = true;
        Log.Warn(text);
    }
}
