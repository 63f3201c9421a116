using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>The crafting widget beside the hot bar as the desktop keys see it: F takes a finished job. The crafting's widget on "GameCrafting" implements it.</summary>
public interface ICraftingWidget
{
    /// <summary>The object that carries the game screen's crafting widget.</summary>
    public const string ObjectName = "GameCrafting";

    /// <summary>The scene's crafting widget, or none in a scene without one.</summary>
    public static ICraftingWidget? Find() => GameObject.Find(ObjectName)?.GetComponent<ICraftingWidget>();

    void TryTake();
}
