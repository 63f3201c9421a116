using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Kit;
using Islands.Game.Saves;

namespace Islands.Game.Player;

/// <summary>
/// Puts the player's components into a scene: the vitals on "_PlayerManager", the held-item controller on
/// "_Controllers", burning and dying on the body, the radiation resist's marker in the HUD, the desktop controls
/// "PcControls" and the actions of the on-screen buttons, and the content of the "Death" window.
/// </summary>
public static class PlayerObjects
{
    /// <summary>The object that carries the vitals.</summary>
    public const string PlayerManagerName = ObjectNames.PlayerManager;

    /// <summary>Where the radiation resist's countdown sits: right of the vitals, level with the radiation bar.</summary>
    static readonly Vector2 RadiationMarkerPosition = new(0.4f, 0.872f);

    /// <summary>
    /// The player figure that is shown, tagged "Player": the walking body, or the rower or the rider while boating
    /// or riding; none when no figure is active. The figure changes, so a caller that keeps it checks that it is
    /// still alive and active.
    /// </summary>
    public static GameObject? FindFigure() => GameObject.FindWithTag(Tags.Player);

    /// <summary>The "Death" window's content: its own component and the respawn button, which re-enters the game.</summary>
    public static void Register() => PanelContent.Set("Death", BuildDeathContent);

    /// <summary>The on-screen controls, each a button of the HUD whose first child is the image that acts.</summary>
    static readonly string[] ControlButtons = ["MainActionButton", "SecondaryActionButton", "JumpActionButton", "RunActionButton"];

    /// <summary>
    /// Fills a game scene's "_PlayerManager" and "_Controllers", equips the body tagged "Player", makes the desktop
    /// controls and gives the on-screen buttons their actions. Call it in the scene's build after the HUD
    /// ("_UI"), the window manager ("_Manager") and the body, which it looks up.
    /// </summary>
    public static void BuildManagers()
    {
        var manager = GameObject.Find(PlayerObjects.PlayerManagerName) ?? new GameObject(PlayerObjects.PlayerManagerName);
        var player = manager.GetComponent<Player>() ?? manager.AddComponent<Player>();
        // The desert island is the dry one: hunger comes twice as fast there.
        player.IsInDryArea = SceneManager.GetActiveScene().Name == BuildList.Desert;
        BuildRadiationMarker(player);

        var controllers = GameObject.Find(WeaponController.ObjectName) ?? new GameObject(WeaponController.ObjectName);
        var weapons = controllers.GetComponent<WeaponController>() ?? controllers.AddComponent<WeaponController>();
        weapons.SwooshSound = Assets.Load<AudioClip>("Sounds/Swoosh");
        weapons.WoodHitSound = Assets.Load<AudioClip>("Sounds/Hit_Wood");
        weapons.FleshHitSound = Assets.Load<AudioClip>("Sounds/Hit_Flesh");
        weapons.StoneHitSound = Assets.Load<AudioClip>("Sounds/Hit_Stone");
        weapons.DeploySound = Assets.Load<AudioClip>("Sounds/Place");

        var body = FindFigure();
        if (body != null) EquipBody(body);

        var images = new GameObject?[ControlButtons.Length];
        for (int i = 0; i < ControlButtons.Length; i++)
        {
            var button = GameObject.Find(IHud.RootName)?.Transform.FindDeep(ControlButtons[i]);
            if (button == null || button.ChildCount == 0) continue;
            images[i] = button.GetChild(0).GameObject;
            images[i]!.AddComponent<ControlPanelActionButton>();
        }
        var pc = BuildPcControls();
        (pc.FirstAction, pc.SecondaryAction, pc.JumpAction, pc.RunAction) = (images[0], images[1], images[2], images[3]);
    }

    /// <summary>The desktop controls of a menu scene, where only Escape acts (stepping back through the windows).</summary>
    public static void BuildMenuControls() => BuildPcControls();

    /// <summary>"PcControls" with its <see cref="PcController"/>; the window manager shows it again whenever the windows close.</summary>
    static PcController BuildPcControls()
    {
        var pc = new GameObject(PcController.ObjectName).AddComponent<PcController>();
        var windows = IWindowManager.Find();
        if (windows != null) windows.PcController = pc.GameObject;
        return pc;
    }

    /// <summary>Burning and dying on the body; the flames show the gender's figure on fire.</summary>
    static void EquipBody(GameObject body)
    {
        if (body.GetComponent<PlayerDeath>() == null) body.AddComponent<PlayerDeath>();
        if (body.GetComponent<PlayerFire>() != null) return;
        var fire = body.AddComponent<PlayerFire>();
        fire.isMale = PlayerFunctions.GetPlayerGender() == "male";
        var flames = BuildFlames(body.Transform);
        fire.FireObjectM = flames;
        fire.FireObjectF = flames;
    }

    /// <summary>A ring of low-poly flames around the figure, switched off until the player burns.</summary>
    static GameObject BuildFlames(Transform body)
    {
        var mesh = new MeshBuilder(0.1f, 7);
        var orange = new Color(1f, 0.45f, 0.08f);
        var yellow = new Color(1f, 0.85f, 0.2f);
        for (int i = 0; i < 7; i++)
        {
            float angle = i * MathF.Tau / 7f;
            var around = new Vector3(MathF.Cos(angle) * 0.28f, 0.15f + (i % 3) * 0.35f, MathF.Sin(angle) * 0.28f);
            mesh.Cone(around, 0.13f, 0.45f + (i % 2) * 0.2f, i % 2 == 0 ? orange : yellow, 5);
        }
        var flames = new GameObject("PlayerFlames");
        flames.Transform.SetParent(body, false);
        flames.AddComponent<MeshFilter>().Mesh = mesh.Build("player flames");
        flames.AddComponent<MeshRenderer>().Material = new Material("flames");
        flames.SetActive(false);
        return flames;
    }

    /// <summary>The radiation resist's icon and countdown beside the vitals, hidden until a resist starts.</summary>
    static void BuildRadiationMarker(Player player)
    {
        var stats = GameObject.Find(IHud.RootName)?.Transform.FindDeep(IHud.TopStatBarName);
        if (stats == null) return;
        var marker = UiKit.Group("RadiationResistMarker", stats, Vector2.Zero, IHud.HudDepth);
        UiKit.SquarePicture(marker.Transform, "RadiationResistIcon", RadiationMarkerPosition, 0.017f, HudArt.VitalIcon("Radiation"), 2f);
        var text = UiKit.Text(marker.Transform, "RadResistText", RadiationMarkerPosition + new Vector2(0.014f, 0f), "0 seconds",
            UiKit.SmallFont, TextAnchor.MiddleLeft, 2f);
        HudText.AddShadow(text);
        marker.SetActive(false);
        player.RadiationActiveObject = marker;
        player.RadResistText = text.GameObject;
    }

    static void BuildDeathContent(FrameParts parts)
    {
        var window = parts.Body.GameObject.AddComponent<DeathWindowPrefab>();
        var button = UiKit.Button(parts.Content, StartSinglePlayButton.RespawnWord, new Vector2(0f, -0.08f), new Vector2(0.22f, 0.09f),
            Languages.Translate("Respawn"));
        button.AddComponent<StartSinglePlayButton>();
        window.RespawnText = button;
    }
}
