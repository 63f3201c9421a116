using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>
/// On every placeable object (for a boat on its child "Boatx"): writes the object's record when it is placed,
/// rewrites it when its contents or place change and empties it when the object goes. Its record id is the
/// object's id for the rest of the game.
/// </summary>
public sealed class DeploySaving : Behaviour
{
    const float ResaveInterval = 30f;

    public string ItemName = "";
    public int myID = -1;
    public bool DoesUpdateResaveOnTimer;
    public float nextUpdateTime;

    protected override void Start()
    {
        if (DoesUpdateResaveOnTimer) nextUpdateTime = Time.AppTime + ResaveInterval;
    }

    protected override void Update()
    {
        if (!DoesUpdateResaveOnTimer || nextUpdateTime >= Time.AppTime) return;
        ResaveDeploy("");
        nextUpdateTime = Time.AppTime + ResaveInterval;
    }

    /// <summary>Gives the object the next free id and writes its record; with no id left, <see cref="myID"/> stays -1 and nothing is written.</summary>
    public void SaveNewDeploy(string _param)
    {
        myID = GetNextAvailableID();
        if (myID > 0) Write(_param);
    }

    /// <summary>Rewrites the record under the same id with the current place, scene and the given parameter.</summary>
    public int ResaveDeploy(string _param)
    {
        // An object never saved has no record; writing one under -1 would leave a stray key behind.
        if (myID < 1)
        {
            Log.Warn($"{GameObject.Name}: {nameof(ResaveDeploy)} before the object was saved; nothing written");
            return myID;
        }
        Write(_param);
        return myID;
    }

    /// <summary>Empties the record, which frees its id for the next placement.</summary>
    public void KillDeploy()
    {
        if (myID < 1) return;
        DeployRecord.WriteText(myID, "");
    }

    /// <summary>
    /// The object's record keeper when the object was placed (an id of 1 or more, on it or a child); none for a
    /// scene's own object, which taking or destroying must leave alone.
    /// </summary>
    public static DeploySaving? PlacedRecordOf(GameObject go) =>
        go.GetComponentsInChildren<DeploySaving>(true).FirstOrDefault(s => s.myID >= 1);

    /// <summary>
    /// The smallest id from 1 whose record is empty, else one above the highest given, which then grows; -1 (with a
    /// log line) when the highest is already the largest id there is.
    /// </summary>
    public static int GetNextAvailableID()
    {
        string game = CurrentGame.Id;
        int max = GameMemory.GetInt(game, SaveKeys.MaxNumberItemsDeployed);
        // With the records unknown, only a new id is sure not to write over one.
        var used = DeployRecord.ExistingIds(max)?.Where(id => DeployRecord.ReadText(id).Length > 0).ToHashSet();
        // With n ids in use, one of 1 to n + 1 is free.
        for (int id = 1; used != null && id <= Math.Min(max, used.Count + 1); id++)
            if (!used.Contains(id)) return id;
        if (max == int.MaxValue)
        {
            Log.Error($"Every placed-object id up to {int.MaxValue} is given; the object is not saved");
            return -1;
        }
        GameMemory.Set(game, SaveKeys.MaxNumberItemsDeployed, max + 1);
        return max + 1;
    }

    /// <summary>Restores the object from record <paramref name="_id"/>: id and place; a parameter goes to what it keeps (a chest's cells).</summary>
    public void LoadDeploy(int _id)
    {
        if (!DeployRecord.TryParse(DeployRecord.ReadText(_id), out var record, out var problem))
        {
            Log.Warn($"Placed-object record {_id} is damaged ({problem}); not restored");
            return;
        }
        myID = record.Id;
        Transform.Position = record.Position;
        Transform.Rotation = record.Rotation;
        if (record.Param.Length == 0) return;
        GetComponent<IPlacedContents>()?.LoadContents(record);
    }

    void Write(string param) => DeployRecord.WriteText(myID,
        new DeployRecord(ItemName, myID, Transform.Position, Transform.Rotation, param, SceneManager.GetActiveScene().Name).ToString());
}
