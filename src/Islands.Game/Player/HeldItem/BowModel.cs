using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Player;

/// <summary>
/// A held bow: it sits in the figure's left hand, which the bow poses hold out, and its string follows the clips
/// the held-item controller plays: drawn back over "Charge", held at "Charged", let go by "Shot", slack at "Idle".
/// The limbs lie along the hand's z axis, upright while the arm aims; the string is on the archer's side (+y).
/// </summary>
public sealed class BowModel : Behaviour
{
    public const float ShotSeconds = 0.12f;
    const float TipY = 0.12f, TipZ = 0.62f, FullDraw = 0.42f;
    /// <summary>Where the bow's grip sits in the left hand's space.</summary>
    static readonly Vector3 GripInHand = new(0f, -0.09f, 0.01f);

    public Transform? TopString;
    public Transform? BottomString;
    LegacyAnimation? clips;
    Transform? leftHand;

    /// <summary>Gives a bow's model its clips, its string and this component.</summary>
    public static void Equip(GameObject model)
    {
        var clips = model.AddComponent<LegacyAnimation>();
        clips.AddClip("Idle", 1f, WrapMode.Loop);
        clips.AddClip("Charge", WeaponController.ChargeSeconds, WrapMode.ClampForever);
        clips.AddClip("Charged", 1f, WrapMode.Loop);
        clips.AddClip("Shot", ShotSeconds);
        clips.Clip = "Idle";
        var bow = model.AddComponent<BowModel>();
        bow.TopString = StringPiece(model.Transform, "StringTop");
        bow.BottomString = StringPiece(model.Transform, "StringBottom");
        bow.PoseString(0f);
    }

    /// <summary>The bow's wood: a grip and two limbs curving back towards the archer.</summary>
    public static void Limbs(MeshBuilder b, bool composite)
    {
        var wood = composite ? Color.FromHex(0x5A3B25) : ArtPalette.Wood;
        var tips = composite ? Color.FromHex(0xE6DCC0) : wood;
        b.CylinderBetween(new Vector3(0, 0, -0.07f), new Vector3(0, 0, 0.07f), 0.024f, Color.FromHex(0x6B4426), 6);
        foreach (float side in new[] { 1f, -1f })
        {
            var grip = new Vector3(0, 0, 0.07f * side);
            var bend = new Vector3(0, 0.04f, 0.36f * side);
            var tip = new Vector3(0, TipY, TipZ * side);
            b.CylinderBetween(grip, bend, 0.018f, wood, 5, 0.014f);
            b.CylinderBetween(bend, tip, 0.014f, tips, 5, 0.007f);
        }
    }

    /// <summary>How far the string is drawn, 0 to 1, by the clip that plays.</summary>
    public float Draw
    {
        get
        {
            if (clips == null) return 0f;
            if (clips["Charged"] is { Enabled: true }) return 1f;
            if (clips["Charge"] is { Enabled: true } charge) return charge.NormalizedTime;
            if (clips["Shot"] is { Enabled: true } shot) return 1f - shot.NormalizedTime;
            return 0f;
        }
    }

    protected override void Awake() => clips = GetComponent<LegacyAnimation>();

    protected override void LateUpdate()
    {
        leftHand ??= FindLeftHand();
        if (leftHand != null)
        {
            Transform.Position = leftHand.TransformPoint(GripInHand);
            Transform.Rotation = leftHand.Rotation;
        }
        PoseString(Draw);
    }

    Transform? FindLeftHand()
    {
        for (var up = Transform.Parent; up != null; up = up.Parent)
            if (up.FindDeep(nameof(FigureJoint.Hand_L)) is { } hand) return hand;
        return null;
    }

    void PoseString(float draw)
    {
        var nock = new Vector3(0, TipY + FullDraw * draw, 0);
        Stretch(TopString, nock, new Vector3(0, TipY, TipZ));
        Stretch(BottomString, nock, new Vector3(0, TipY, -TipZ));
    }

    static void Stretch(Transform? piece, Vector3 from, Vector3 to)
    {
        if (piece == null) return;
        var along = to - from;
        piece.LocalPosition = from;
        piece.LocalRotation = VectorMath.LookRotation(along, Vector3.UnitY);
        piece.LocalScale = new Vector3(1f, 1f, along.Length());
    }

    static Transform StringPiece(Transform bow, string name)
    {
        var piece = new GameObject(name, bow) { Layer = bow.GameObject.Layer };
        piece.AddComponent<MeshFilter>().Mesh = ArtCache.Get("HeldItem/BowString", () =>
            new MeshBuilder().CylinderBetween(Vector3.Zero, Vector3.UnitZ, 0.004f, Color.FromHex(0xE8E2CF), 4).Build("bow string"));
        piece.AddComponent<MeshRenderer>().SharedMaterial = ArtCache.Get("HeldItem/Material", () => new Material("held item"));
        return piece.Transform;
    }
}
