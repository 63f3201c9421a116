/*
 * Builds hidden clothing for a figure whose joints already exist. Build makes one model object per
 * name in Kinds, while the visible pieces hang from the figure's joints, so they turn with the
 * limbs; the model's WornClothingModel lists them. PieceJoints decides which joints a garment
 * covers, and Piece shapes the mesh for each, mostly through Wrap, Sleeve, Hood and Dome. Meshes
 * come from ArtCache by gender, garment and joint, so the male and female kinds of a garment share
 * meshes on the same figure.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using static Islands.Game.Player.FigureJoint;
using Islands.Game.Items;

namespace Islands.Game.Player;

/// <summary>
/// The worn clothing on the figure: one model object per clothing kind under "ClothesHolder", named exactly like
/// the kind, each hidden until it is worn. A model's pieces are cut around the figure's own parts and hang from
/// its joints.
/// </summary>
public static class ClothingModels
{
    /// <summary>
    /// Taken from ClothesHolderHandler so that both use one name for the object.
    /// </summary>
    public const string HolderName = ClothesHolderHandler.ObjectName;

    /// <summary>
    /// The names form part of the mesh cache keys and the values feed the number given to
    /// MeshBuilder, so reordering the list changes that number.
    /// </summary>
    enum Garment { Shirt, Jacket, ClothPants, DenimPants, HatMask, Balaclava, ArmorVest, RadiationVest, LightBoots, HeavyBoots, LightHelmet, HeavyHelmet }

    /// <summary>Each garment in its male and female kind, with its main colour.</summary>
    static readonly (string Male, string Female, Garment Garment, Color Color)[] Kinds =
    {
        ("Cloth shirt M",    "Cloth shirt F",    Garment.Shirt,         new Color(0.86f, 0.8f, 0.64f)),
        ("Leather jacket M", "Leather jacket F", Garment.Jacket,        new Color(0.44f, 0.27f, 0.15f)),
        ("Cloth pants M",    "Cloth pants F",    Garment.ClothPants,    new Color(0.62f, 0.56f, 0.44f)),
        ("Denim pants M",    "Denim pants F",    Garment.DenimPants,    new Color(0.22f, 0.33f, 0.56f)),
        ("Hat mask M",       "Hat mask F",       Garment.HatMask,       new Color(0.34f, 0.42f, 0.3f)),
        ("Balaclava M",      "Balaclava F",      Garment.Balaclava,     new Color(0.13f, 0.13f, 0.14f)),
        ("Armor vest M",     "Armor vest F",     Garment.ArmorVest,     new Color(0.5f, 0.53f, 0.57f)),
        ("Radiation vest M", "Radiation vest F", Garment.RadiationVest, new Color(0.92f, 0.78f, 0.14f)),
        ("Light boots M",    "Light boots F",    Garment.LightBoots,    new Color(0.48f, 0.32f, 0.19f)),
        ("Heavy boots M",    "Heavy boots F",    Garment.HeavyBoots,    new Color(0.2f, 0.18f, 0.16f)),
        ("Light helmet M",   "Light helmet F",   Garment.LightHelmet,   new Color(0.58f, 0.5f, 0.38f)),
        ("Heavy helmet M",   "Heavy helmet F",   Garment.HeavyHelmet,   new Color(0.56f, 0.59f, 0.63f)),
    };

    /// <summary>The names of every model, male kinds then female kinds.</summary>
    public static IEnumerable<string> ModelNames => Kinds.Select(k => k.Male).Concat(Kinds.Select(k => k.Female));

    /// <summary>Makes "ClothesHolder" under <paramref name="figure"/> with every model, its pieces on <paramref name="joints"/>, all hidden.</summary>
    public static GameObject Build(Transform figure, Transform[] joints, FigureShape shape, Material material)
    {
        // The joints array must be filled before this runs, since pieces are parented by joint
        // index; FigureBuilder calls it after its segment loop.
        var holder = new GameObject(HolderName, figure);
        foreach (var name in ModelNames)
        {
            // Every name comes from Kinds, so First finds a match. Both names of a pair lead to
            // the same garment, and the figure's shape, not the letter in the name, decides the
            // cut.
            var kind = Kinds.First(k => k.Male == name || k.Female == name);
            var model = new GameObject(name, holder.Transform);
            var worn = model.AddComponent<WornClothingModel>();
            foreach (var (joint, mesh) in Pieces(shape, kind.Garment, kind.Color))
            {
                // The piece's parent is the joint, not the model, so it follows the pose without
                // any code here moving it.
                var piece = new GameObject(name + " " + joint, joints[(int)joint]);
                piece.AddComponent<MeshFilter>().Mesh = mesh;
                piece.AddComponent<MeshRenderer>().SharedMaterial = material;
                // Pieces are not children of the model, so hiding the model would not hide them;
                // each is switched off itself and recorded in Parts.
                piece.SetActive(false);
                worn.Parts.Add(piece);
            }
            model.SetActive(false);
        }
        return holder;
    }

    /// <summary>
    /// The key leaves out the colour and all of the shape but its gender. That holds while a
    /// garment has one colour and a gender has one shape; if either varied, the first mesh made
    /// would be reused for the others.
    /// </summary>
    static IEnumerable<(FigureJoint joint, Mesh mesh)> Pieces(FigureShape shape, Garment garment, Color color) =>
        PieceJoints(garment).Select(joint =>
            (joint, ArtCache.Get($"Figure/{shape.Gender}/{garment}/{joint}", () => Piece(shape, garment, joint, color))));

    /// <summary>
    /// These lists and the cases in Piece must agree. The last arm sends both masks and both
    /// helmets to the head, and a new garment not named here would land there too.
    /// </summary>
    static FigureJoint[] PieceJoints(Garment garment) => garment switch
    {
        Garment.Shirt => new[] { Torso, UpperArm_L, UpperArm_R },
        Garment.Jacket => new[] { Torso, UpperArm_L, UpperArm_R, LowerArm_L, LowerArm_R },
        Garment.ClothPants or Garment.DenimPants => new[] { Hips, UpperLeg_L, UpperLeg_R, LowerLeg_L, LowerLeg_R },
        Garment.ArmorVest or Garment.RadiationVest => new[] { Torso },
        Garment.LightBoots or Garment.HeavyBoots => new[] { Foot_L, Foot_R, LowerLeg_L, LowerLeg_R },
        _ => new[] { Head },
    };

    static Mesh Piece(FigureShape shape, Garment garment, FigureJoint joint, Color color)
    {
        // Joint values stay below 31, so each garment and joint pair gets its own number: a jacket
        // (1) on the torso (1) gives 32.
        var b = new MeshBuilder(0.06f, (int)garment * 31 + (int)joint);
        var dark = ArtPalette.Shade(color, -0.35f);
        // A discard in the joint position stands for whatever PieceJoints still lists for that
        // garment, such as the lower arms for the jacket. There is no default case, so an
        // unmatched pair would add no geometry to the mesh.
        switch (garment, joint)
        {
            case (Garment.Shirt, Torso):
                Wrap(b, shape, Torso, 0f, 1f, 0.014f, color);
                break;
            case (Garment.Shirt, _):
                Sleeve(b, shape, joint, 0.45f, 0.014f, color);
                break;
            case (Garment.Jacket, Torso):
                Wrap(b, shape, Torso, 0f, 1f, 0.026f, color);
                // A dark collar around the top of the torso, followed by a narrow strip down the
                // front for the fastening.
                b.Box(new Vector3(0, shape.TorsoHeight - 0.02f, 0), new Vector3(0.18f, 0.06f, shape.Chest.Z + 0.04f), dark);
                b.Box(new Vector3(0, shape.TorsoHeight * 0.5f, shape.Chest.Z / 2 + 0.03f), new Vector3(0.02f, shape.TorsoHeight * 0.85f, 0.01f), dark);
                break;
            case (Garment.Jacket, UpperArm_L or UpperArm_R):
                Sleeve(b, shape, joint, 1f, 0.022f, color);
                break;
            case (Garment.Jacket, _):
                Wrap(b, shape, joint, 0f, 0.92f, 0.02f, color);
                break;
            case (Garment.ClothPants or Garment.DenimPants, Hips):
                Wrap(b, shape, Hips, 0f, 1f, 0.016f, color);
                // The belt. Multiplying by (1, 0, 1) drops the hips' height so the belt gets its
                // own 0.035, and the extra 0.045 of width puts it 0.0065 outside the trousers'
                // 0.016 margin on each side.
                if (garment == Garment.DenimPants)
                    b.Box(shape[Hips].Center + new Vector3(0, 0.075f, 0), shape[Hips].Size * new Vector3(1, 0, 1) + new Vector3(0.045f, 0.035f, 0.045f), new Color(0.25f, 0.17f, 0.1f));
                break;
            case (Garment.ClothPants or Garment.DenimPants, UpperLeg_L or UpperLeg_R):
                // Runs from 5% above the thigh's top to 2% past its end, overlapping the
                // neighbouring pieces so that bending the leg opens less of a gap.
                Wrap(b, shape, joint, -0.05f, 1.02f, 0.016f, color);
                break;
            case (Garment.ClothPants or Garment.DenimPants, _):
                Wrap(b, shape, joint, 0f, garment == Garment.DenimPants ? 0.95f : 0.85f, 0.016f, color);
                break;
            case (Garment.ArmorVest, _):
                Wrap(b, shape, Torso, 0.04f, 0.85f, 0.045f, color);
                // Two dark bands, 0.05 beyond the chest's width and depth on each side, against
                // the vest's own margin of 0.045 from the torso's box.
                b.Box(new Vector3(0, shape.TorsoHeight * 0.62f, 0), new Vector3(shape.Chest.X + 0.1f, 0.04f, shape.Chest.Z + 0.1f), dark);
                b.Box(new Vector3(0, shape.TorsoHeight * 0.3f, 0), new Vector3(shape.Chest.X + 0.1f, 0.04f, shape.Chest.Z + 0.1f), dark);
                break;
            case (Garment.RadiationVest, _):
                Wrap(b, shape, Torso, 0.02f, 0.95f, 0.038f, color);
                b.Box(new Vector3(0, shape.TorsoHeight * 0.45f, 0), new Vector3(shape.Chest.X + 0.085f, 0.05f, shape.Chest.Z + 0.085f), new Color(0.12f, 0.12f, 0.12f));
                b.Box(new Vector3(0, shape.TorsoHeight * 0.7f, shape.Chest.Z / 2 + 0.045f), new Vector3(0.09f, 0.09f, 0.01f), new Color(0.12f, 0.12f, 0.12f));
                break;
            case (Garment.LightBoots or Garment.HeavyBoots, Foot_L or Foot_R):
                float m = garment == Garment.HeavyBoots ? 0.03f : 0.016f;
                Wrap(b, shape, joint, 0f, 1f, m, color);
                var foot = shape[joint];
                // The sole is centred on the underside of the wrap, which lies m / 2 below the
                // foot, and juts out 0.2 m further than the wrap on each side. For heavy boots, m
                // = 0.03 gives a sole 0.012 thick centred 0.015 under the foot.
                b.Box(foot.Center - new Vector3(0, foot.Size.Y / 2 + m * 0.5f, 0), foot.Size + new Vector3(m * 2.4f, m * 0.4f, m * 2.4f), dark);
                if (garment == Garment.HeavyBoots)
                    b.Box(foot.Center + new Vector3(0, 0, foot.Size.Z / 2), new Vector3(foot.Size.X + m * 2, foot.Size.Y + m, 0.04f), new Color(0.55f, 0.57f, 0.6f));
                break;
            case (Garment.LightBoots or Garment.HeavyBoots, _):
                // The shaft covers the shin from 45% down for heavy boots and from 62% for light
                // ones, ending just past the ankle to overlap the foot piece.
                Wrap(b, shape, joint, garment == Garment.HeavyBoots ? 0.45f : 0.62f, 1.02f, garment == Garment.HeavyBoots ? 0.026f : 0.016f, color);
                break;
            case (Garment.HatMask or Garment.Balaclava, _):
                Hood(b, shape, color, bobble: garment == Garment.HatMask);
                break;
            case (Garment.LightHelmet, _):
                Dome(b, shape, 1.3f, color);
                // The brim slopes from 1.55 head radii up to 1.3, where it meets the dome's rim.
                // Its centre repeats the one in Dome and its inner radius repeats the size passed
                // above, so change them together.
                b.Lathe(new Vector3(0, shape.HeadCentreY + 0.045f, -0.015f), stackalloc Vector2[] { new(shape.HeadRadius * 1.55f, 0), new(shape.HeadRadius * 1.3f, 0.015f) },
                    dark, 10);
                break;
            case (Garment.HeavyHelmet, _):
                Dome(b, shape, 1.36f, color);
                float r = shape.HeadRadius, cy = shape.HeadCentreY;
                // A guard down the middle of the face, then a plate over each side of the head.
                b.Box(new Vector3(0, cy + 0.0f, r * 1.25f), new Vector3(0.025f, 0.1f, 0.02f), dark);
                b.Box(new Vector3(-r * 1.02f, cy - 0.02f, 0.02f), new Vector3(0.025f, 0.12f, 0.12f), color);
                b.Box(new Vector3(r * 1.02f, cy - 0.02f, 0.02f), new Vector3(0.025f, 0.12f, 0.12f), color);
                break;
        }
        return b.Build($"{garment} {shape.Gender} {joint}");
    }

    /// <summary>
    /// A box around a share of a part's own box, from <paramref name="from"/> to <paramref name="to"/> of its height
    /// counted from the top, <paramref name="margin"/> clear of it on every side.
    /// </summary>
    static void Wrap(MeshBuilder b, FigureShape shape, FigureJoint joint, float from, float to, float margin, Color color)
    {
        // Shares count downwards, so 0 is the part's top and 1 its bottom. For a part 0.4 high
        // with its top at 0, shares 0 to 0.45 give y0 = 0 and y1 = -0.18, a box centred at -0.09.
        var s = shape[joint];
        float top = s.Center.Y + s.Size.Y / 2;
        float y0 = top - s.Size.Y * from, y1 = top - s.Size.Y * to;
        // Width and depth grow by the margin on each side, but the height grows by it only once,
        // which is half a margin at each end.
        var size = new Vector3(s.Size.X + margin * 2, MathF.Abs(y0 - y1) + margin, s.Size.Z + margin * 2);
        b.Box(new Vector3(s.Center.X, (y0 + y1) / 2, s.Center.Z), size, color);
        // Follows the extra chest box that FigureMeshes adds to the female torso, using the same
        // 0.42, 0.7 and 0.36 shares, so the body does not poke through. Keep the two in step. A
        // wrap starting in the lower half of the torso leaves it out.
        if (joint == Torso && shape.Female && from < 0.5f)
            b.Box(new Vector3(0, shape.Waist.Y + shape.Chest.Y * 0.42f, shape.Chest.Z / 2 + 0.005f),
                new Vector3(shape.Chest.X * 0.7f + margin, shape.Chest.Y * 0.36f + margin, 0.07f + margin * 2), color);
    }

    /// <summary>A sleeve down a share of the upper arm, with a cap over the shoulder.</summary>
    static void Sleeve(MeshBuilder b, FigureShape shape, FigureJoint joint, float length, float margin, Color color)
    {
        Wrap(b, shape, joint, 0f, length, margin, color);
        // Centred almost on the joint's pivot, so the shoulder stays covered however the arm
        // turns. The shirt's margin of 0.014 gives a radius of 0.082.
        b.Sphere(new Vector3(0, -0.005f, 0), 0.062f + margin + 0.006f, color, 0);
    }

    /// <summary>A knitted cover over the whole head and hair, open at the eyes.</summary>
    static void Hood(MeshBuilder b, FigureShape shape, Color color, bool bobble)
    {
        float r = shape.HeadRadius, cy = shape.HeadCentreY;
        // The scale comes first in the product, so it stretches the sphere about its own centre
        // and leaves the offset to the head unscaled.
        b.Sphere(Vector3.Zero, r * 1.16f, color, 1, Matrix4x4.CreateScale(0.95f, 1.06f, 1f) * Matrix4x4.CreateTranslation(0, cy + 0.012f, -0.005f));
        // Covers the neck from the joint up into the hood; its radius of 0.066 clears the 0.056
        // neck drawn by FigureMeshes.
        b.Cylinder(new Vector3(0, 0.0f, 0), 0.066f, cy - r * 0.4f, color, 6);
        float front = r * 1.16f + 0.004f;
        // The eye opening is not a hole: the hood hides the real face, so a strip of skin colour
        // and two new eyes are laid on its front, each layer slightly further out than the one
        // beneath.
        b.Box(new Vector3(0, cy + 0.025f, front), new Vector3(0.13f, 0.045f, 0.012f), shape.Skin);
        var eye = new Color(0.12f, 0.1f, 0.1f);
        b.Box(new Vector3(-0.04f, cy + 0.025f, front + 0.007f), new Vector3(0.016f, 0.02f, 0.006f), eye);
        b.Box(new Vector3(0.04f, cy + 0.025f, front + 0.007f), new Vector3(0.016f, 0.02f, 0.006f), eye);
        if (bobble) b.Sphere(new Vector3(0, cy + r * 1.3f, -0.01f), 0.04f, ArtPalette.Shade(color, 0.3f), 0);
    }

    /// <summary>A helmet's dome over the hair, its rim at the brow.</summary>
    static void Dome(MeshBuilder b, FigureShape shape, float size, Color color)
    {
        float radius = shape.HeadRadius * size;
        Span<Vector2> profile = stackalloc Vector2[5];
        for (int i = 0; i < profile.Length; i++)
        {
            // Steps through a quarter turn from rim to crown. Point 0 is (radius, 0), point 2 at
            // 45 degrees is about (0.71, 0.62) times the radius, and point 4 is (0, 0.88 radius),
            // which makes the dome a little flatter than a half sphere.
            float a = MathF.PI / 2 * i / (profile.Length - 1);
            profile[i] = new Vector2(radius * MathF.Cos(a), radius * 0.88f * MathF.Sin(a));
        }
        // The profile closes to a point at the crown, so no top cap is needed, and the underside
        // is left open around the head.
        b.Lathe(new Vector3(0, shape.HeadCentreY + 0.045f, -0.015f), profile, color, 10, capBottom: false, capTop: false);
    }
}
