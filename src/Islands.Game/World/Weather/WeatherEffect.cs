using System.Numerics;
using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Worlds;

/// <summary>
/// A weather effect: raindrops, snowflakes or blown sand in a box around the main camera. Each particle drifts
/// with <see cref="Velocity"/> and wraps around the box, so the weather keeps falling wherever the player goes.
/// The particles are drawn as two crossed quads each, from one mesh rewritten every frame; the object stays at
/// the origin and the vertices are world positions. A particle nearer the camera than <see cref="FullSizeDistance"/>
/// shrinks with its distance, so that none shows bigger on screen than from there: a drop passing the lens stays a
/// thin streak. Its looping sound starts when the weather does (the source on its object plays <see cref="SoundPath"/>).
/// </summary>
public sealed class WeatherEffect : Behaviour
{
    public int Count = 600;
    public Vector3 Extent = new(36f, 18f, 36f);
    public Vector3 Velocity = new(0f, -14f, 0f);
    /// <summary>Length and half width of a particle seen from <see cref="FullSizeDistance"/> or farther.</summary>
    public float StreakLength = 0.7f;
    public float Width = 0.02f;
    public const float FullSizeDistance = 5f;
    /// <summary>Sideways sway of each particle in units (snow); 0 for none.</summary>
    public float Sway;
    public Color Color = Color.White;
    /// <summary>The asset path of the weather's loop, loaded when the weather first comes.</summary>
    public string SoundPath = "";
    /// <summary>The loop's share of the ambience volume setting.</summary>
    public float SoundVolume = 0.6f;

    // One quad of a particle, in both windings so that it shows from either side.
    static readonly int[] Quad = { 0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2 };

    Vector3[] seeds = Array.Empty<Vector3>();
    float[] phases = Array.Empty<float>();
    Mesh? mesh;

    protected override void Awake()
    {
        var random = new RandomSource(Count * 31 + (int)(Extent.X * 7));
        seeds = new Vector3[Count];
        phases = new float[Count];
        for (int i = 0; i < Count; i++)
        {
            seeds[i] = new Vector3(random.Value * Extent.X, random.Value * Extent.Y, random.Value * Extent.Z);
            phases[i] = random.Range(0f, MathF.Tau);
        }
        mesh = BuildMesh();
        (GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>()).Mesh = mesh;
        Place(Time.AppTime);
    }

    protected override void OnEnable()
    {
        var sound = GetComponent<AudioSource>();
        if (sound == null) return;
        if (sound.Clip == null && SoundPath.Length > 0) sound.Clip = Assets.Load<AudioClip>(SoundPath);
        sound.Volume = GameMemory.GetFloat("", SaveKeys.AmbienceVolume) * SoundVolume;
        if (!sound.IsPlaying) sound.Play();
    }

    protected override void LateUpdate() => Place(Time.AppTime);

    Mesh BuildMesh()
    {
        var triangles = new int[Count * 24];
        var color = Color.ToColor32();
        var colors = new Color32[Count * 8];
        Array.Fill(colors, color);
        for (int i = 0; i < Count; i++)
        {
            int v = i * 8, t = i * 24;
            for (int k = 0; k < 12; k++)
            {
                triangles[t + k] = v + Quad[k];
                triangles[t + 12 + k] = v + 4 + Quad[k];
            }
        }
        return new Mesh
        {
            Name = GameObject.Name,
            Vertices = new Vector3[Count * 8],
            Normals = Enumerable.Repeat(Vector3.UnitY, Count * 8).ToArray(),
            Colors = colors,
            Triangles = triangles,
        };
    }

    /// <summary>Puts every particle where it is at <paramref name="time"/> in the box around the camera.</summary>
    void Place(float time)
    {
        if (mesh == null) return;
        var camera = Camera.Main;
        var centre = camera != null ? camera.Transform.Position : Transform.Position;
        var corner = centre - Extent * 0.5f;
        var axis = Velocity.LengthSquared() > 1e-6f ? Vector3.Normalize(Velocity) : -Vector3.UnitY;
        var side = MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
        var across1 = Vector3.Normalize(Vector3.Cross(axis, side)) * Width;
        var across2 = Vector3.Normalize(Vector3.Cross(axis, across1)) * Width;
        var fullHalf = axis * (StreakLength * 0.5f);
        var vertices = mesh.Vertices;
        // The box is gathered while the vertices are written: a streak's eight corners lie within the spread of its
        // two ends, and taking that spread is exact, so the box is the one a pass over the vertices afterwards would find.
        var fullSpread = Vector3.Max(Vector3.Abs(across1), Vector3.Abs(across2));
        var min = seeds.Length > 0 ? Vector3.PositiveInfinity : Vector3.Zero;
        var max = seeds.Length > 0 ? Vector3.NegativeInfinity : Vector3.Zero;
        for (int i = 0; i < seeds.Length; i++)
        {
            var p = seeds[i] + Velocity * time - corner;
            if (Sway != 0f) p.X += MathF.Sin(time * 1.3f + phases[i]) * Sway;
            var at = corner + new Vector3(Wrap(p.X, Extent.X), Wrap(p.Y, Extent.Y), Wrap(p.Z, Extent.Z));
            float scale = MathF.Min(1f, Vector3.Distance(at, centre) / FullSizeDistance);
            var half = fullHalf * scale;
            var side1 = across1 * scale;
            var side2 = across2 * scale;
            var spread = fullSpread * scale;
            int v = i * 8;
            var back = at - half;
            var front = at + half;
            vertices[v] = back - side1;
            vertices[v + 1] = back + side1;
            vertices[v + 2] = front + side1;
            vertices[v + 3] = front - side1;
            vertices[v + 4] = back - side2;
            vertices[v + 5] = back + side2;
            vertices[v + 6] = front + side2;
            vertices[v + 7] = front - side2;
            min = Vector3.Min(min, Vector3.Min(back, front) - spread);
            max = Vector3.Max(max, Vector3.Max(back, front) + spread);
        }
        mesh.MarkChanged(new Bounds(min, max));
    }

    static float Wrap(float value, float size) => size <= 0f ? 0f : value - MathF.Floor(value / size) * size;
}
