namespace Islands.Game;

/// <summary>Names of scene objects that no game component of their own owns: the engine's sky and camera, the advert manager.</summary>
public static class ObjectNames
{
    public const string SkyDome = "Sky Dome";
    public const string MainCamera = "Main Camera";
    public const string AdManager = "AdManager";
}
