namespace Islands.Engine;

/// <summary>A loaded scene: its name and build index (-1 for the keep-alive scene and scenes not in the build list).</summary>
public readonly record struct Scene(string Name, int BuildIndex)
{
    public static readonly Scene KeepAlive = new("DontDestroyOnLoad", -1);
    public static readonly Scene None = new("", -1);
    public bool IsValid => !string.IsNullOrEmpty(Name);
}

/// <summary>One entry of the build list: the builder makes the scene's objects, in creation order.</summary>
public sealed record SceneDefinition(int Index, string Name, Action Build);
