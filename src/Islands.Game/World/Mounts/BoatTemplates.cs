using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Art.Terrain;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Saves;

namespace Islands.Game.Worlds;

/// <summary>
/// The boat's two templates (its placement preview and "Prefabs/Deployed/Deployed_Wooden boat", whose child
/// "Boatx" floats, is rowed and keeps the record) and the "Foam" volume under each sea that boats float on.
/// </summary>
public static class BoatTemplates
{
    public const string ItemName = "Wooden boat";
    public const string VehicleTag = Tags.Vehicle;
    /// <summary>The preview stands this far out, so that the 10-unit hull clears the player.</summary>
    public const float PreviewDistance = 7f;
    /// <summary>The hull's collider; buoyancy reckons with the 3 × 3 × 10 box of <see cref="BoatDrive.size"/>.</summary>
    public static readonly Vector3 HullSize = new(3f, 3f, 10f);
    /// <summary>
    /// "Boatx" under the placed root: the preview puts the root at the water seat, and this brings the hull's
    /// origin to where it floats, half a unit above the surface.
    /// </summary>
    public static readonly Vector3 HullOffset = new(0f, BoatShore.FloatHeight - DeployableObject_Object.WaterSeat, 0f);
    /// <summary>The rower's origin, on the collider's top, so that getting out stands the body on the boat.</summary>
    public static readonly Vector3 RowerAt = new(0f, HullSize.Y / 2f, 0.4f);

    /// <summary>How far back the camera rests from a rower, looking level.</summary>
    const float RowerCameraDistance = 4.5f;

    const float Gunwale = 0.8f;
    /// <summary>
    /// The floor boards, well above the water line (half a unit under the origin): the hull rocks and pitches on the
    /// waves, and the sea, which the hull's sides and floor enclose, must not show inside it.
    /// </summary>
    public const float Deck = 0.25f;
    /// <summary>The thwarts' middle above the floor: the seated rower's hips rest on them, its soles on the floor.</summary>
    const float ThwartAboveDeck = 0.47f;
    /// <summary>Where the rower's soles rest, below its origin: on the hull's floor, so that it sits high and shows above the gunwale.</summary>
    static readonly Vector3 RowerFeet = new(0f, Deck + 0.03f - RowerAt.Y, 0f);
    static readonly Color Planks = ArtPalette.Wood;
    static readonly Color DarkPlanks = Color.FromHex(0x8A5E36);

    /// <summary>Cross-sections from stern to bow: z, half width at the gunwale, half width and height of the bottom.</summary>
    static readonly (float z, float top, float bottom, float depth)[] Sections =
    {
        (-4.8f, 1.05f, 0.55f, -1.0f),
        (-3.0f, 1.40f, 0.80f, -1.2f),
        ( 0.0f, 1.50f, 0.90f, -1.25f),
        ( 3.0f, 1.30f, 0.60f, -1.15f),
        ( 4.9f, 0.08f, 0.04f, -0.6f),
    };

    public static void Register()
    {
        Templates.Register(DeployManager.TemplatePrefix + ItemName, BuildPlaced);
        Templates.Register(PreviewTemplates.Prefix + ItemName, BuildPreview);
    }

    public static Mesh HullMesh => ArtCache.Get("Meshes/Boat/Hull", BuildHull);

    static Mesh BuildHull()
    {
        var b = new MeshBuilder(0.06f, 19);
        for (int i = 0; i + 1 < Sections.Length; i++)
        {
            var (s, t) = (Sections[i], Sections[i + 1]);
            for (float side = -1f; side <= 1f; side += 2f)
            {
                var topS = new Vector3(side * s.top, Gunwale, s.z);
                var topT = new Vector3(side * t.top, Gunwale + (i + 2 == Sections.Length ? 0.25f : 0f), t.z);
                var botS = new Vector3(side * s.bottom, s.depth, s.z);
                var botT = new Vector3(side * t.bottom, t.depth, t.z);
                // Two strakes a side, in two shades, read as planks.
                var midS = Vector3.Lerp(topS, botS, 0.5f);
                var midT = Vector3.Lerp(topT, botT, 0.5f);
                b.Quad(topS, topT, midT, midS, Planks, doubleSided: true);
                b.Quad(midS, midT, botT, botS, DarkPlanks, doubleSided: true);
            }
            b.Quad(new Vector3(-s.bottom, s.depth, s.z), new Vector3(s.bottom, s.depth, s.z),
                new Vector3(t.bottom, t.depth, t.z), new Vector3(-t.bottom, t.depth, t.z), DarkPlanks, doubleSided: true);
            float ws = WidthAt(s, Deck), wt = WidthAt(t, Deck);
            b.Quad(new Vector3(-ws, Deck, s.z), new Vector3(ws, Deck, s.z), new Vector3(wt, Deck, t.z), new Vector3(-wt, Deck, t.z), Planks, doubleSided: true);
        }
        var stern = Sections[0];
        b.Quad(new Vector3(-stern.top, Gunwale, stern.z), new Vector3(stern.top, Gunwale, stern.z),
            new Vector3(stern.bottom, stern.depth, stern.z), new Vector3(-stern.bottom, stern.depth, stern.z), DarkPlanks, doubleSided: true);
        // The stem closes the narrow gap where the two sides meet at the bow.
        var bow = Sections[^1];
        b.Quad(new Vector3(-bow.top, Gunwale + 0.25f, bow.z), new Vector3(bow.top, Gunwale + 0.25f, bow.z),
            new Vector3(bow.bottom, bow.depth, bow.z), new Vector3(-bow.bottom, bow.depth, bow.z), DarkPlanks, doubleSided: true);
        foreach (var (z, depth) in new[] { (0f, 0.7f), (-3.6f, 0.6f) })
            b.Box(new Vector3(0f, Deck + ThwartAboveDeck, z), new Vector3(HalfWidthAt(z, Deck + ThwartAboveDeck) * 2f, 0.12f, depth), Planks);
        return b.Build("boat hull");
    }

    /// <summary>The hull's inner half width at <paramref name="z"/> along the keel and height <paramref name="y"/>, between the cross-sections there.</summary>
    static float HalfWidthAt(float z, float y)
    {
        int i = 0;
        while (i + 2 < Sections.Length && Sections[i + 1].z < z) i++;
        var (s, t) = (Sections[i], Sections[i + 1]);
        return float.Lerp(WidthAt(s, y), WidthAt(t, y), Math.Clamp((z - s.z) / (t.z - s.z), 0f, 1f));
    }

    /// <summary>The half width of a cross-section at height <paramref name="y"/>, between its bottom and its gunwale.</summary>
    static float WidthAt((float z, float top, float bottom, float depth) s, float y) =>
        y <= s.depth ? s.bottom : s.bottom + (s.top - s.bottom) * (y - s.depth) / (Gunwale - s.depth);

    static GameObject BuildPlaced()
    {
        var root = new GameObject("Deployed_" + ItemName);
        var boat = new GameObject(BoatControllerInteract.BoatName, root.Transform) { Tag = VehicleTag };
        boat.Transform.LocalPosition = HullOffset;
        boat.AddComponent<MeshFilter>().Mesh = HullMesh;
        boat.AddComponent<MeshRenderer>().SharedMaterial = ArtCache.Get("Materials/Boat", () => new Material("boat"));
        var hull = boat.AddComponent<BoxCollider>();
        hull.Size = HullSize;
        boat.AddComponent<Rigidbody>();
        var saving = boat.AddComponent<DeploySaving>();
        saving.ItemName = ItemName;
        // A boat's record has an empty parameter, so its timer loses nothing.
        saving.DoesUpdateResaveOnTimer = true;
        boat.AddComponent<InworldItem>().ItemName = ItemName;
        boat.AddComponent<ActivateInworldItem>();
        var interact = boat.AddComponent<BoatControllerInteract>();
        interact.MaleBoatChar = Rower(boat.Transform, "male");
        interact.FemaleBoatChar = Rower(boat.Transform, "female");
        var drive = boat.AddComponent<BoatDrive>();
        drive.SwimStroke1 = Assets.Load<AudioClip>("Sounds/OarStroke_1");
        drive.SwimStroke2 = Assets.Load<AudioClip>("Sounds/OarStroke_2");
        return root;
    }

    /// <summary>
    /// A seated figure with the paddle, hidden until the player of that gender rows; tagged "Player" while shown, and
    /// framed by the camera from far enough back to show it above the hot bar in its long hull.
    /// </summary>
    static GameObject Rower(Transform boat, string gender)
    {
        var rower = new GameObject("BoatChar_" + gender, boat) { Tag = Tags.Player };
        rower.Transform.LocalPosition = RowerAt;
        rower.AddComponent<Animator>();
        rower.AddComponent<OrbitFraming>().Distance = RowerCameraDistance;
        var poser = FigureBuilder.Build(rower.Transform, FigureShape.ForGender(gender), RowerFeet);
        poser.Seat = FigureSeat.Rowing;
        rower.SetActive(false);
        return rower;
    }

    static GameObject BuildPreview()
    {
        var go = new GameObject("Deployable_" + ItemName) { Layer = Layers.IgnoreRaycast };
        var look = ArtCache.Get("Meshes/Boat/Preview", () => new MeshBuilder().Add(HullMesh, Matrix4x4.CreateTranslation(HullOffset)).Build("boat preview"));
        go.AddComponent<MeshFilter>().Mesh = BuildingMeshes.Plain(look);
        go.AddComponent<MeshRenderer>().Material = new Material("preview " + ItemName) { Color = PlacementGrid.Red, Unlit = true };
        go.AddComponent<DeployableObjectController>();
        var item = go.AddComponent<DeployableObject_Object>();
        item.DistanceFromPlayer = PreviewDistance;
        item.MustBeInWater = true;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = look.Bounds.Center;
        box.Size = look.Bounds.Size - new Vector3(0.1f, 0.1f, 0.1f);
        return go;
    }

    /// <summary>The volume boats float on: a trigger tagged "Foam" from the sea's surface down to below the seabed, over a square of <paramref name="size"/>.</summary>
    public static GameObject BuildFoam(float size)
    {
        var foam = new GameObject(FloatableWater.ObjectName) { Tag = FloatableWater.FoamTag, Layer = Layers.Water };
        float top = IslandShapes.WaterLevel;
        float bottom = IslandShapes.BaseHeight - 20f;
        foam.Transform.Position = new Vector3(0f, (top + bottom) / 2f, 0f);
        foam.AddComponent<BoxCollider>().Size = new Vector3(size, top - bottom, size);
        foam.AddComponent<FloatableWater>();
        return foam;
    }
}
