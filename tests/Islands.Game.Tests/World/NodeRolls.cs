using Islands.Game.Worlds;

namespace Islands.Game.Tests.Worlds;

/// <summary>
/// Scripts the resource nodes' rolls (draws from 0 to 99): queued draws come first, every other draw stays random.
/// The global reset after each test puts the random draw back.
/// </summary>
sealed class NodeRolls
{
    readonly Queue<int> queued = new();

    public NodeRolls() =>
        ResourceNode.Draw = (min, max) => min == 0 && max == 100 && queued.Count > 0 ? queued.Dequeue() : ResourceNode.RandomDraw(min, max);

    public void Add(params int[] draws)
    {
        foreach (var d in draws) queued.Enqueue(d);
    }

    public int Left => queued.Count;
}
