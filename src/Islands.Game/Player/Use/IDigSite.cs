using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>What digging yields in the scene, as the held shovel asks it. The world's settings on "_WorldManager" implement it.</summary>
public interface IDigSite
{
    /// <summary>The object that carries the scene's world settings.</summary>
    public const string ObjectName = "_WorldManager";

    /// <summary>The scene's dig site, or none in a scene without world settings.</summary>
    public static IDigSite? Find() => GameObject.Find(ObjectName)?.GetComponent<IDigSite>();

    /// <summary>The item name that digging with a shovel yields here, "" for none.</summary>
    string ItemToCollectWhenDigging { get; }
}
