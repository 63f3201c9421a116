using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Ui;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Worlds;

/// <summary>
/// A game scene of game "G" with the message log, a hot bar whose first cell holds <c>held</c> and 15 empty
/// cells, and a probe on "PlayerHitCollider". The node rolls (draws from 0 to 99) come from <see cref="Rolls"/>
/// while any are queued; every other draw stays random. One physics step per frame.
/// </summary>
sealed class NodeScene : IDisposable
{
    public const string Game = "G";

    /// <summary>Answers the deselect that a spent node sends to "PlayerHitCollider", counting the calls.</summary>
    public sealed class DeselectProbe : Behaviour
    {
        public int Calls;
        public void DeselectInteractiveObject() => Calls++;
    }

    /// <summary>Records the trees that enter a trigger.</summary>
    public sealed class TriggerProbe : Behaviour
    {
        public readonly List<string> Entered = new();
        protected override void OnTriggerEnter(Collider other)
        {
            if (other.CompareTag(Tags.Tree)) Entered.Add(other.GameObject.Name);
        }
    }

    static int nodesMade;

    /// <summary>
    /// A node as a scene has it: its tag, a renderer on itself and one on a child, and colliders of several kinds;
    /// each a few steps from the last, as overlapping colliders would make every physics step slow.
    /// </summary>
    public static T Node<T>(string tag, string name = "Node") where T : ResourceNode, new()
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = new Vector3(4f * (nodesMade++ % 200), 0, 5);
        go.AddComponent<MeshFilter>().Mesh = NatureMeshes.Rock(1);
        go.AddComponent<MeshRenderer>();
        var child = new GameObject("Leaves", go.Transform);
        child.AddComponent<MeshFilter>().Mesh = NatureMeshes.Rock(2);
        child.AddComponent<MeshRenderer>();
        go.AddComponent<CapsuleCollider>();
        go.AddComponent<BoxCollider>();
        go.AddComponent<SphereCollider>();
        go.AddComponent<MeshCollider>().SharedMesh = NatureMeshes.Rock(1);
        return go.AddComponent<T>();
    }

    public static bool Shown(ResourceNode node) =>
        node.GetComponentsInChildren<Renderer>(true).All(r => r.Enabled) && node.GetComponent<CapsuleCollider>()!.Enabled;

    public static bool Hidden(ResourceNode node) =>
        node.GetComponentsInChildren<Renderer>(true).All(r => !r.Enabled) && node.GetComponent<CapsuleCollider>()!.Enabled == false;

    public readonly MemoryKeyValueStore Store = GameTestHost.StoreInGame(Game);
    public readonly HeadlessHost Host;
    public DeselectProbe Probe = null!;
    readonly NodeRolls rolls;

    public NodeScene(int lumbering = 1, int mining = 1, string held = "Stone Hatchet", Action? build = null)
    {
        foreach (var skill in SkillNames.All) Store.Set(SaveKeys.SkillLevel(skill), 1, Game);
        Store.Set(SaveKeys.SkillLevel("Lumbering"), lumbering, Game);
        Store.Set(SaveKeys.SkillLevel("Mining"), mining, Game);
        Store.SetString(SaveKeys.PlayerInventory.In(Game), Cell(held) + string.Concat(Enumerable.Repeat(",0;1;0", 15)));
        Host = GameTestHost.Create(Store, frameStep: 0.02);
        ArtCache.Register();
        HudTemplates.Register();
        rolls = new NodeRolls();
        Host.Scene(() =>
        {
            CurrentGame.Create();
            new GameObject("ChatPanel").AddComponent<ChatPanelPrefab>();
            new GameObject("ConstantInventory");
            Probe = new GameObject("PlayerHitCollider").AddComponent<DeselectProbe>();
            build?.Invoke();
        }, BuildList.MainWorld);
    }

    public void Rolls(params int[] draws) => rolls.Add(draws);

    public int RollsLeft => rolls.Left;

    public static string Cell(string name)
    {
        var item = InventoryItemList.getItemClass(name);
        return $"{item.ItemID};1;{item.CurrentHealth}";
    }

    public string Inventory
    {
        get => InventoryItemFunctions.GetInventoryItemsString();
        set => GameMemory.Set(Game, SaveKeys.PlayerInventory, value);
    }

    /// <summary>The inventory's filled cells as "Name xAmount", in cell order.</summary>
    public string Items => string.Join(", ", InventoryItemFunctions.GetInventoryItems(0)
        .Where(i => i.ItemName != "empty").Select(i => $"{i.ItemName} x{i.ItemAmount}"));

    public static int Experience(string skill) => PlayerLevelFunctions.GetPlayerExperience(skill);

    public static List<string> ChatLines() =>
        GameObject.Find("ChatPanel")!.GetComponentsInChildren<ChatTextLine>()
            .OrderByDescending(l => l.Transform.Position.Y).Select(l => l.GetComponent<UIText>()!.Text).ToList();

    public void Dispose() => Host.Dispose();
}
