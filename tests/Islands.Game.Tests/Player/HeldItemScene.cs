using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Items;
using Islands.Game.Items.Panels;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Tests.Worlds;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Player;

/// <summary>
/// The player's scene (<see cref="PlayerScene"/>, with the HUD and the walking motor) made ready for the held item:
/// the body on a floor above the sea, the HUD's hot bar, the sound service, the player's managers and buttons as
/// the game builds them (with the placement beside the held-item controller), a main camera behind the body looking
/// along +z (the way the body faces), the hand models under the body's "WeaponHolder" and the interaction trigger on
/// "PlayerHitCollider" in front of the body, as the real body has them. <c>cells</c> fill the player's inventory
/// (the rest empty) before the first frame, which equips hot-bar cell 0. One physics step a frame.
/// </summary>
sealed class HeldItemScene : IDisposable
{
    public const string Game = PlayerScene.Game;
    /// <summary>Where the body stands: above the sea, whose surface no body goes below.</summary>
    public static readonly Vector3 BodyStart = new(10, 301, 20);

    public PlayerScene Scene { get; }
    public HeadlessHost Host => Scene.Host;
    readonly NodeRolls rolls;

    public HeldItemScene(string[] cells, Dictionary<string, int>? levels = null, Action? more = null, string sceneName = "Test",
        DeviceType device = DeviceType.Desktop, int sceneIndex = 2)
    {
        ItemContent.Register();
        BuildingPieces.Register();
        PreviewTemplates.Register();
        Scene = new PlayerScene(hud: true, motor: true, sceneName: sceneName, sceneIndex: sceneIndex, device: device, more: () =>
        {
            var body = PlayerObjects.FindFigure()!;
            body.Transform.Position = BodyStart;
            Box("Floor", BodyStart - new Vector3(0, 1.6f, 0), new Vector3(60, 1, 60));
            HotBarBuilder.Build(GameObject.Find("BottomBar")!.Transform);
            WorldObjects.BuildSoundManager();
            PlayerObjects.BuildManagers();
            GameObject.Find(WeaponController.ObjectName)!.AddComponent<DeployPlacement>();
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            camera.Transform.Position = BodyStart + new Vector3(0, 1, -4);
            // The player fixture gives every body a bare hand; here it gets its models.
            var hand = body.Transform.Find(FigureBuilder.WeaponHolderName)?.GameObject ?? new GameObject(FigureBuilder.WeaponHolderName, body.Transform);
            HeldItemModels.Attach(hand);
            var hit = GameObject.Find(PlayerBody.HitColliderName)!;
            hit.Transform.SetParent(body.Transform, false);
            hit.Layer = Layers.IgnoreRaycast;
            hit.Transform.LocalPosition = new Vector3(0, 0.05f, 0.95f);
            var trigger = hit.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            trigger.Size = new Vector3(1.1f, 1.7f, 1.3f);
            hit.AddComponent<PlayerHitColliderInteractionController>();
            more?.Invoke();
        });
        rolls = new NodeRolls();
        foreach (var (skill, level) in levels ?? new()) GameMemory.Set(Game, SaveKeys.SkillLevel(skill), level);
        GameMemory.Set(Game, SaveKeys.PlayerInventory, Cells(cells));
        Host.RunFrame();
    }

    /// <summary>Sixteen cells: the named kinds, each one unit with the kind's own durability ("Wooden arrow x5" for more), then empty ones.</summary>
    public static string Cells(params string[] names)
    {
        var list = names.Select(Item).ToList();
        while (list.Count < 16) list.Add(new Inventory_Empty());
        return InventoryItemFunctions.ParseInventoryItemsToString(list);
    }

    static Inventory_Item Item(string name)
    {
        var parts = name.Split(" x");
        var item = InventoryItemList.getItemClass(parts[0]);
        if (parts.Length == 2) item.ItemAmount = int.Parse(parts[1]);
        return item;
    }

    public static GameObject Box(string name, Vector3 centre, Vector3 size, string tag = "Untagged")
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>A tree standing just in front of the body, inside its interaction trigger.</summary>
    public static Tree PlantTree(string name = "Conifer 0", float ahead = 1.2f)
    {
        var tree = new GameObject(name) { Tag = Tags.Tree };
        tree.Transform.Position = BodyStart + new Vector3(0, -1.1f, ahead);
        var trunk = tree.AddComponent<CapsuleCollider>();
        trunk.Radius = 0.4f;
        trunk.Height = 6f;
        trunk.Center = new Vector3(0, 3f, 0);
        return tree.AddComponent<Tree>();
    }

    /// <summary>The next draws from 0 to 99 of the resource nodes.</summary>
    public void Rolls(params int[] draws) => rolls.Add(draws);

    /// <summary>The message log's lines, oldest first.</summary>
    public List<string> Chat => PlayerScene.ChatLines();

    /// <summary>Selects hot-bar cell <paramref name="cell"/> as a number key would.</summary>
    public static void Select(int cell) =>
        GameObject.Find("ConstantInventory")!.GetComponent<ConstantInventoryPrefab>()!.SetNewCellActive(cell);

    public static WeaponController Weapons => WeaponController.instance!;
    public static PlayerHitColliderInteractionController Faced =>
        GameObject.Find(PlayerBody.HitColliderName)!.GetComponent<PlayerHitColliderInteractionController>()!;
    public Animator Animator => Scene.Body.GetComponent<Animator>()!;
    public static Camera MainCamera => Camera.Main!;
    public static AudioSource Effects => SoundManager.SourceOf(SoundManager.Instance!.SoundEffect)!;

    /// <summary>The image of the HUD's button that acts (named after the held item and the faced object).</summary>
    public static ControlPanelActionButton Button(string hudButton) =>
        GameObject.Find("_UI")!.Transform.FindDeep(hudButton)!.GetChild(0).GameObject.GetComponent<ControlPanelActionButton>()!;

    public static List<Inventory_Item> Inventory => InventoryItemFunctions.GetInventoryItems(0);

    public static int Experience(string skill) => PlayerLevelFunctions.GetPlayerExperience(skill);

    /// <summary>The hand model shown, or none.</summary>
    public static string? ShownModel =>
        GameObject.Find(FigureBuilder.WeaponHolderName)!.GetComponent<WeaponHolder>()!.weaponObjectArray.FirstOrDefault(m => m.ActiveSelf)?.Name;

    public void RunSeconds(double seconds) => Scene.RunUntil(Time.AppTimeDouble + seconds);

    public void Dispose() => Scene.Dispose();
}
