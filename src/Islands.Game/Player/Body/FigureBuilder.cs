using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Player;

/// <summary>
/// Builds the player figure as a tree of joint objects, each drawing its own part: "Figure" with "Hips" at the top
/// of the joints, the hair ("Hair") on the head, an empty "WeaponHolder" in the right hand for the held item's
/// models, the worn clothing under "ClothesHolder", and the <see cref="FigurePoser"/> that moves it.
/// </summary>
public static class FigureBuilder
{
    public const string FigureName = "Figure";
    public const string HairName = "Hair";
    public const string WeaponHolderName = "WeaponHolder";

    static Material SharedMaterial => ArtCache.Get("Figure/Material", () => new Material("figure"));

    /// <summary>Makes the figure under <paramref name="body"/> with its soles at <paramref name="feet"/> (in the body's space), facing the body's forward.</summary>
    public static FigurePoser Build(Transform body, FigureShape shape, Vector3 feet)
    {
        var root = new GameObject(FigureName, body);
        root.Layer = body.GameObject.Layer;
        root.Transform.LocalPosition = feet;
        var material = SharedMaterial;
        var joints = new Transform[FigurePose.JointCount];
        foreach (var segment in shape.Segments)
        {
            var parent = segment.IsRoot ? root.Transform : joints[(int)segment.Parent];
            var joint = Part(segment.Joint.ToString(), parent, FigureMeshes.Part(shape, segment.Joint), material);
            joint.Transform.LocalPosition = segment.Pivot;
            joints[(int)segment.Joint] = joint.Transform;
        }
        Part(HairName, joints[(int)FigureJoint.Head], FigureMeshes.Hair(shape), material);
        var holder = new GameObject(WeaponHolderName, joints[(int)FigureJoint.Hand_R]);
        holder.Transform.LocalPosition = new Vector3(0, -0.09f, 0.01f);
        ClothingModels.Build(root.Transform, joints, shape, material);

        var poser = root.AddComponent<FigurePoser>();
        poser.Joints = joints;
        poser.RestPosition = feet;
        poser.HipHeight = shape.HipHeight;
        HeldItemModels.Attach(holder);
        return poser;
    }

    static GameObject Part(string name, Transform parent, Mesh mesh, Material material)
    {
        var go = new GameObject(name, parent) { Layer = parent.GameObject.Layer };
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go;
    }
}
