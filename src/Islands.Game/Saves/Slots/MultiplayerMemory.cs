using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>Kept across scene loads; the online start writes its gender, and nothing reads it.</summary>
public sealed class MultiplayerMemory : Behaviour
{
    public const string ObjectName = "_MultiplayerMemory";
    public string NextSceneToLoad = "";
    public string CurrentGender = "";

    protected override void Awake() => DontDestroyOnLoad(GameObject);
}
