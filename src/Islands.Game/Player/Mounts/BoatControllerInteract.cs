using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Saves;

namespace Islands.Game.Player;

/// <summary>
/// Getting in and out of a placed boat, on its "Boatx". An empty boat is kinematic, so it neither drifts nor
/// sinks; boarding (with the paddle in hand) hides the walking body, shows the rower of the player's gender and
/// lets <see cref="BoatDrive"/> row it. While rowing, the hidden body is kept one unit above the rower, so that
/// every save of the player's place and every way out puts the player on the boat.
/// </summary>
public sealed class BoatControllerInteract : Behaviour, IInUse, IBoardable
{
    public const string BoatName = "Boatx";
    public const string ActiveName = "ACTIVE_BOAT";
    public const string PaddleName = "Wooden paddle";
    /// <summary>Where the walking body stands above the rower on getting out.</summary>
    public static readonly Vector3 StandAbove = new(0f, 1f, 0f);

    public bool CurrentlyInBoat;
    public GameObject? MaleBoatChar;
    public GameObject? FemaleBoatChar;
    public Rigidbody? rigid;

    GameObject? walkingBody;

    protected override void Awake()
    {
        rigid = GetComponent<Rigidbody>();
        if (rigid != null) rigid.IsKinematic = true;
    }

    // After its record has placed it: a boat saved where no one can reach it floats again by the shore.
    protected override void Start() => BoatShore.ReturnIfLost(Transform);

    public bool InUse() => CurrentlyInBoat;

    /// <summary>The rower shown for the player's gender.</summary>
    GameObject? Rower => PlayerFunctions.GetPlayerGender() == "male" ? MaleBoatChar : FemaleBoatChar;

    /// <summary>Using the placed boat boards it, unless the use is a held button's repeat.</summary>
    public void Board()
    {
        if (WeaponController.instance is { IsFreshPress: false }) return;
        TryGetInBoat();
    }

    public void TryGetInBoat()
    {
        if (CurrentlyInBoat) return;
        var player = PlayerFunctions.FindPlayer();
        // One mount at a time: a rider gets off the horse before boarding.
        if (player is { IsRidingHorse: true }) return;
        if (InventoryItemFunctions.GetSelectedConstantInventoryItem().ItemName != PaddleName)
        {
            IHud.Current?.AddChatMessage("game", Languages.Translate("You must be wearing a paddle to use this") + ".");
            return;
        }
        walkingBody = WalkingBody.Hide();
        if (rigid != null) rigid.IsKinematic = false;
        Rower?.SetActive(true);
        Orbit()?.SetTarget(null);
        if (player != null) player.IsBoating = true;
        GameObject.Name = ActiveName;
        var drive = GetComponent<BoatDrive>();
        if (drive != null) drive.IsDrivingBoat = true;
        IHud.Current?.SetMainInteractButton("Get out");
        GetComponent<InworldItem>()?.DeactivateHighlighted();
        if (drive != null)
        {
            drive.queryUserInput = true;
            drive.anim = PlayerObjects.FindFigure()?.GetComponent<Animator>();
        }
        CurrentlyInBoat = true;
    }

    public void TryGetOutBoat()
    {
        if (!CurrentlyInBoat) return;
        GameObject.Name = BoatName;
        var drive = GetComponent<BoatDrive>();
        if (drive != null) drive.IsDrivingBoat = false;
        var rowerNow = PlayerObjects.FindFigure();
        var p = rowerNow?.Transform.Position ?? Transform.Position;
        var player = PlayerFunctions.FindPlayer();
        if (player != null) player.IsBoating = false;
        Rower?.SetActive(false);
        bool male = PlayerFunctions.GetPlayerGender() == "male";
        var shown = player == null ? walkingBody : male ? player.MaleCharacterObject : player.FemaleCharacterObject;
        (shown ?? walkingBody)?.SetActive(true);
        if (rigid != null) rigid.IsKinematic = true;
        IHud.Current?.SetMainInteractButton("Interact");
        Orbit()?.SetTarget(null);
        var body = PlayerObjects.FindFigure();
        if (body != null) body.Transform.Position = p + StandAbove;
        if (drive != null)
        {
            drive.anim = body?.GetComponent<Animator>();
            drive.queryUserInput = false;
            drive.isRowing = false;
            drive.lastRowTime = 0f;
        }
        CurrentlyInBoat = false;
        walkingBody = null;
        GetComponent<DeploySaving>()?.ResaveDeploy("");
    }

    protected override void LateUpdate()
    {
        if (!CurrentlyInBoat || !walkingBody.IsAlive() || walkingBody!.ActiveSelf) return;
        var rower = Rower;
        if (rower != null) walkingBody.Transform.Position = rower.Transform.Position + StandAbove;
    }

    static OrbitCamera? Orbit() => Camera.Main?.GetComponent<OrbitCamera>();
}
