namespace Islands.Engine;

/// <summary>
/// The resolution a terrain chunk is drawn at by its distance from the camera: full within the near ring, then
/// every second and every fourth sample; the quality level widens the rings.
/// </summary>
public static class TerrainRings
{
    /// <summary>The resolution steps from the finest, the last being the coarsest.</summary>
    public static readonly int[] Steps = { 1, 2, 4 };
    /// <summary>Terrain within this distance (at the High level) is drawn at full resolution.</summary>
    const float NearDistance = 50f;
    /// <summary>How much farther than the near ring the half resolution reaches.</summary>
    const float HalfRingFactor = 2.5f;

    /// <summary>The near ring's radius, measured to chunk centres (chunks <paramref name="chunkSide"/> wide) so that a chunk under the camera is always fine.</summary>
    public static float Near(float chunkSide, float detail) => NearDistance * detail + chunkSide * 0.75f;

    /// <summary>The step for a chunk whose centre lies <paramref name="distance"/> from the camera (flat); the map cameras' small pictures take the coarsest.</summary>
    public static int Step(float distance, float near, bool orthographic) =>
        orthographic ? Steps[^1] : distance < near ? 1 : distance < near * HalfRingFactor ? 2 : Steps[^1];
}
