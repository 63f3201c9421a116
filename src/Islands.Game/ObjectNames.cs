namespace Islands.Game;

/// <summary>Names of scene objects that no game component of their own owns, or that lower subsystems look up.</summary>
public static class ObjectNames
{
    public const string Light = "Light";
    public const string SkyDome = "Sky Dome";
    public const string MainCamera = "Main Camera";
    public const string AdManager = "AdManager";
    public const string IAPManager = "IAPManager";
    public const string Multiplayer = "_Multiplayer";
    /// <summary>The ridden horse, which the interface and travel find by name.</summary>
    public const string ActiveHorse = "ACTIVE_HORSE";
    /// <summary>The player's objects, named here too so that the interface and the items reach them without naming the player code.</summary>
    public const string PlayerManager = "_PlayerManager";
    public const string PlayerHitCollider = "PlayerHitCollider";
    /// <summary>The template of the fade that ends a night's sleep: the bed makes it, the interface defines it.</summary>
    public const string ScreenFadeTemplate = "Prefabs/ScreenFade";
}
