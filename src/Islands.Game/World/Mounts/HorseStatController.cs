using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>
/// A horse's taming value and its 30-second tick: each tick refreshes its record, and every sixth takes a point
/// off a tame horse; at 0 it goes wild again, roams and throws off its rider.
/// </summary>
public sealed class HorseStatController : Behaviour
{
    const float TickInterval = 30f;

    public Transform myTransform = null!;
    public float nextUpdateStatTime;
    public int TamingValue;
    public HorseSpawnController? horseController;
    public int myHorseID = -1;
    public int DEFAULT_TICKS_PER_HUNGER_DEDUCT = 6;
    public int ticksLeft = 6;

    protected override void Awake()
    {
        myTransform = Transform;
        ticksLeft = DEFAULT_TICKS_PER_HUNGER_DEDUCT;
        nextUpdateStatTime = Time.AppTime + TickInterval;
    }

    protected override void Start()
    {
        horseController ??= GameObject.Find(HorseSpawnController.ObjectName)?.GetComponent<HorseSpawnController>();
        if (myHorseID < 0) myHorseID = SpawnPointNumber();
    }

    /// <summary>The number after the blank in the spawn point's name, -1 without one.</summary>
    int SpawnPointNumber()
    {
        var name = Transform.Parent?.GameObject.Name ?? "";
        int blank = name.LastIndexOf(' ');
        return blank >= 0 && int.TryParse(name[(blank + 1)..], out int n) ? n : -1;
    }

    protected override void FixedUpdate()
    {
        if (Time.AppTime <= nextUpdateStatTime) return;
        nextUpdateStatTime = Time.AppTime + TickInterval;
        SaveRecord();
        if (--ticksLeft > 0) return;
        ticksLeft = DEFAULT_TICKS_PER_HUNGER_DEDUCT;
        TamingValue--;
        if (TamingValue > 0)
        {
            SaveRecord();
            return;
        }
        var brain = GetComponent<MobBrain>();
        if (brain != null) brain.DoesRoam = true;
        GetComponent<HorseRideInteract>()?.TryGetOffHorse();
        TamingValue = 0;
        SaveRecord();
    }

    /// <summary>Writes this horse's value and place to its record at once.</summary>
    public void SaveRecord() => horseController?.Store(myHorseID, new HorseRecord(TamingValue, myTransform.LocalPosition).ToString());
}
