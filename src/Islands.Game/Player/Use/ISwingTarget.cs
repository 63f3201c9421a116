namespace Islands.Game.Player;

/// <summary>
/// What a landed swing uses: a tree, cactus or rock gives what it holds, a built piece takes a hit. The world's
/// resource nodes and built pieces implement it, so that the swing names none of them.
/// </summary>
public interface ISwingTarget
{
    void UseObject();
}
