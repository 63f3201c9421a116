using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Saves;

namespace Islands.Game.Worlds;

/// <summary>
/// The small spurt of blood where a blow lands: a few dark red drops thrown out and falling, removed by
/// <see cref="ImpactEffectDeath"/>. None while the particle setting is "Off".
/// </summary>
public sealed class BloodBurst : Behaviour
{
    public const string TemplatePath = "Prefabs/Effects/BloodBurst";
    const int Drops = 6;
    const float Gravity = 9f;

    static readonly Material Blood = new("blood") { Color = new Color(0.55f, 0.03f, 0.03f) };

    Transform[] drops = Array.Empty<Transform>();
    Vector3[] velocities = Array.Empty<Vector3>();

    public static void Register() => Templates.Register(TemplatePath, Build);

    /// <summary>A burst at a point, unless the player has switched particles off.</summary>
    public static GameObject? Show(Vector3 point)
    {
        if (GameMemory.GetString("", SaveKeys.ParticleSetting) == "Off") return null;
        return Templates.Instantiate(TemplatePath, point, Quaternion.Identity);
    }

    static GameObject Build()
    {
        var go = new GameObject("BloodBurst");
        var mesh = ArtCache.Get("Effects/BloodDrop", () => new MeshBuilder().Sphere(Vector3.Zero, 0.05f, Color.White, 0).Build("blood drop"));
        var burst = go.AddComponent<BloodBurst>();
        burst.drops = new Transform[Drops];
        burst.velocities = new Vector3[Drops];
        var random = RandomSource.Shared;
        for (int i = 0; i < Drops; i++)
        {
            var drop = new GameObject("Drop " + i, go.Transform);
            drop.AddComponent<MeshFilter>().Mesh = mesh;
            drop.AddComponent<MeshRenderer>().SharedMaterial = Blood;
            drop.Transform.LocalScale = new Vector3(random.Range(0.6f, 1.4f));
            burst.drops[i] = drop.Transform;
            burst.velocities[i] = random.OnUnitSphere * random.Range(0.8f, 2f) + new Vector3(0f, 1.5f, 0f);
        }
        go.AddComponent<ImpactEffectDeath>();
        return go;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < drops.Length; i++)
        {
            velocities[i].Y -= Gravity * dt;
            drops[i].LocalPosition += velocities[i] * dt;
        }
    }
}
