/*
 * Checks that the orbit camera's view of the player is never cut by the stone drawn round a
 * teleporter. The player is placed on several spots near the gate, and on each the camera is
 * turned through a grid of pitches and yaws. Solids collects the drawn triangles in world space
 * once, and FirstCrossed tests the line from the camera's focus to its near plane against them.
 * Failures are gathered and reported together at the end.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Player;
using Islands.Game.Tests.Player;

namespace Islands.Game.Tests.Playthrough;

/// <summary>The orbit camera against the teleporters' stone in the real scenes: it never ends up inside what is drawn there.</summary>
public class CameraSceneryTests
{
    /// <summary>Spots round a teleporter in its own space (the way through faces +z): before the opening, before each side of the arch, beside it.</summary>
    static readonly Vector2[] Spots = { new(0f, 1.9f), new(-2.6f, 1.6f), new(2.6f, 1.6f), new(-6.5f, -1.5f), new(6.5f, -1.5f) };
    /// <summary>
    /// Degrees. With five spots and 24 yaws these three make 360 views for one teleporter.
    /// </summary>
    static readonly float[] Pitches = { 12.5f, -30f, 60f };

    [Theory]
    [InlineData(BuildList.MainWorld, "Cave mouth to CaveWorld")]
    [InlineData(BuildList.CaveWorld, "Cave exit to MainWorld")]
    [InlineData(BuildList.MainWorld, "Teleporter to Desert")]
    public void TheCameraKeepsOutOfTheStoneRoundATeleporterWhereverItTurns(string scene, string teleporter)
    {
        using var play = new Playthrough();
        play.Boot();
        play.NewGame();
        // The scene is loaded directly when the new game did not start in it, so the test does not
        // depend on travelling there.
        if (scene != play.Scene)
        {
            play.Host.LoadScene(scene);
            play.Host.RunFrames(5);
        }
        var gate = GameObject.Find(teleporter)!.Transform;
        var solids = Solids(gate);
        var orbit = Camera.Main!.GetComponent<OrbitCamera>()!;
        var terrain = Terrain.ActiveTerrain!;
        var failures = new List<string>();
        foreach (var spot in Spots)
        {
            var at = gate.TransformPoint(new Vector3(spot.X, 0f, spot.Y));
            // The gate's own height is dropped in favour of the terrain's, so the player stands on
            // the ground at spots where it slopes.
            at.Y = terrain.SampleHeight(at) + TravelRoutesStanding;
            play.Place(at, at - gate.Forward);
            play.Host.RunFrames(20);
            foreach (float pitch in Pitches)
                for (float yaw = 0f; yaw < 360f; yaw += 15f)
                {
                    // Yaw counts from the gate's own heading, so the same views are tried however
                    // the gate is turned in its scene.
                    orbit.SetValues(pitch, gate.EulerAngles.Y + yaw, orbit.GetDistance());
                    play.Host.RunFrames(12);
                    var from = orbit.targetPosition;
                    // The line ends at the near plane instead of the camera's position, because
                    // stone between the two would also cut into the picture.
                    var to = orbit.Transform.Position + orbit.Transform.Forward * Camera.Main.NearClipPlane;
                    if (FirstCrossed(solids, from, to) is { } crossed)
                        failures.Add($"spot {spot}, pitch {pitch}, yaw {yaw}: the view crosses {crossed} ({orbit.GetDistance():0.00} from the focus)");
                }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    const float TravelRoutesStanding = Islands.Game.Worlds.TravelRoutes.StandingHeight;

    /// <summary>The drawn stone near the teleporter in world space: its parts but the see-through glow, and the cave's torches and rock.</summary>
    static List<(string name, Vector3[] triangles)> Solids(Transform gate)
    {
        var solids = new List<(string, Vector3[])>();
        foreach (var filter in Component.FindObjectsOfType<MeshFilter>())
        {
            var go = filter.GameObject;
            // Direct children of the gate count, while the cave's rock and torches are taken by
            // name from the whole scene.
            bool part = go.Transform.Parent == gate && go.Name != "Glow";
            bool caveRock = go.Name is "Torch" or "CaveRock";
            if ((!part && !caveRock) || filter.Mesh == null) continue;
            var mesh = filter.Mesh;
            var world = new Vector3[mesh.Triangles.Length];
            // The index list is unrolled into points, so three in a row form one triangle: 36
            // indices give 36 points and 12 triangles.
            for (int i = 0; i < world.Length; i++) world[i] = go.Transform.TransformPoint(mesh.Vertices[mesh.Triangles[i]]);
            solids.Add((go.Name, world));
        }
        // Guards against an empty pass: without any part of the gate itself, no view could fail.
        Assert.Contains(solids, s => s.Item1 != "Torch" && s.Item1 != "CaveRock");
        return solids;
    }

    /// <summary>
    /// Gives the name of the first solid in list order that is crossed, not the nearest one, or
    /// null when the line is clear.
    /// </summary>
    static string? FirstCrossed(List<(string name, Vector3[] triangles)> solids, Vector3 from, Vector3 to)
    {
        foreach (var (name, t) in solids)
            for (int i = 0; i + 2 < t.Length; i += 3)
                if (SegmentGeometry.Crosses(from, to, t[i], t[i + 1], t[i + 2])) return name;
        return null;
    }
}
