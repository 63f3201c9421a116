using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Saves;

namespace Islands.Game.Tests.Playthrough;

public class TravelJourneyTests
{
    /// <summary>Walks the body into the trigger of <paramref name="teleporter"/> and waits for the trip to end in <paramref name="scene"/>.</summary>
    static void Travel(Playthrough play, string teleporter, string scene)
    {
        var gate = GameObject.Find(teleporter) ?? throw new InvalidOperationException($"no {teleporter} in {play.Scene}");
        var box = gate.GetComponent<BoxCollider>()!;
        var inside = gate.Transform.TransformPoint(box.Center);
        play.Place(inside, inside + gate.Transform.Forward);
        Assert.True(play.WaitFor(BuildList.LoadingScreen, 60), $"{teleporter} did not start the trip");
        Assert.True(play.WaitFor(scene, 120), $"the trip through {teleporter} ended in {play.Scene}");
        play.Host.RunFrames(10);
    }

    /// <summary>The body stands clear of the teleporter back, a few steps in front of it, and stays there.</summary>
    static void AssertArrivedBefore(string teleporter)
    {
        var gate = GameObject.Find(teleporter) ?? throw new InvalidOperationException($"no {teleporter}");
        var at = Playthrough.Body.Transform.Position;
        float d = Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(gate.Transform.Position.X, gate.Transform.Position.Z));
        Assert.InRange(d, 3f, 15f);
    }

    [Theory]
    [InlineData(BuildList.Desert, "Teleporter to Desert", "Teleporter to MainWorld")]
    [InlineData(BuildList.Volcanic, "Teleporter to Volcanic", "Teleporter to MainWorld")]
    [InlineData(BuildList.CaveWorld, "Cave mouth to CaveWorld", "Cave exit to MainWorld")]
    public void ATeleporterLeadsToItsSceneInFrontOfTheWayBackAndTheWayBackReturns(string scene, string there, string back)
    {
        using var play = new Playthrough();
        play.Boot();
        string id = play.NewGame();

        Travel(play, there, scene);
        AssertArrivedBefore(back);
        play.Host.AdvanceSeconds(2);
        AssertArrivedBefore(back);
        Assert.Equal(scene, play.Store.Get(SaveKeys.CurrentLoadingLevel, id));

        Travel(play, back, BuildList.MainWorld);
        AssertArrivedBefore(there);
        play.Host.AdvanceSeconds(2);
        AssertArrivedBefore(there);
        Assert.Equal(BuildList.MainWorld, play.Store.Get(SaveKeys.CurrentLoadingLevel, id));
        Assert.Empty(play.Errors);
    }

    /// <summary>
    /// Holds W from a few steps before <paramref name="teleporter"/> until five seconds after the first arrival, and
    /// gives every game scene the trip passed through.
    /// </summary>
    static List<string> WalkThroughHoldingW(Playthrough play, string teleporter)
    {
        var gate = GameObject.Find(teleporter) ?? throw new InvalidOperationException($"no {teleporter} in {play.Scene}");
        var box = gate.GetComponent<BoxCollider>()!;
        var inside = gate.Transform.TransformPoint(box.Center);
        var before = inside + gate.Transform.Forward * 4f;
        play.Place(before + Vector3.UnitY * 0.5f, inside);
        var scenes = new List<string> { play.Scene };
        play.Input.Hold(KeyCode.W);
        double arrivedAt = double.MaxValue;
        for (int frame = 0; frame < 3000 && Time.AppTimeDouble < arrivedAt + 5; frame++)
        {
            play.Host.RunFrame();
            if (play.Scene != scenes[^1] && play.Scene != BuildList.LoadingScreen)
            {
                scenes.Add(play.Scene);
                arrivedAt = Math.Min(arrivedAt, Time.AppTimeDouble);
            }
        }
        play.Input.Release(KeyCode.W);
        return scenes;
    }

    /// <summary>
    /// Walking on with the key held after a trip leads into the scene, not back through the way back: the arrival
    /// faces away from it, and the way back lets a player who came out of it be until they step in anew.
    /// </summary>
    [Fact]
    public void WalkingIntoTheCaveAndOutAgainHoldingForwardArrivesOnceEachWay()
    {
        using var play = new Playthrough();
        play.Boot();
        play.NewGame();

        Assert.Equal(new[] { BuildList.MainWorld, BuildList.CaveWorld }, WalkThroughHoldingW(play, "Cave mouth to CaveWorld"));
        var exit = GameObject.Find("Cave exit to MainWorld")!.Transform.Position;
        var body = Playthrough.Body.Transform.Position;
        Assert.True(Vector2.Distance(new(body.X, body.Z), new(exit.X, exit.Z)) > 15f, "the walk after arrival did not lead away from the exit");

        Assert.Equal(new[] { BuildList.CaveWorld, BuildList.MainWorld }, WalkThroughHoldingW(play, "Cave exit to MainWorld"));
        var mouth = GameObject.Find("Cave mouth to CaveWorld")!.Transform.Position;
        body = Playthrough.Body.Transform.Position;
        Assert.True(Vector2.Distance(new(body.X, body.Z), new(mouth.X, mouth.Z)) > 15f, "the walk after arrival did not lead away from the mouth");
        Assert.Empty(play.Errors);
    }

    /// <summary>
    /// Walking straight at the cave mouth's dark opening enters, wherever across the opening one walks: the
    /// trigger fills it, from the rock behind out to the arch's front.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2.2f)]
    [InlineData(-2.2f)]
    public void WalkingStraightIntoTheCaveMouthAnywhereAcrossItsOpeningEnters(float across)
    {
        using var play = new Playthrough();
        play.Boot();
        play.NewGame();
        var mouth = GameObject.Find("Cave mouth to CaveWorld")!.Transform;
        var start = mouth.Position + mouth.Forward * 10f + mouth.Right * across;
        start.Y = Terrain.ActiveTerrain!.SampleHeight(start) + Islands.Game.Player.PlayerBody.FeetBelowOrigin + 0.3f;
        play.Place(start, start - mouth.Forward);
        play.Input.Hold(KeyCode.W);
        Assert.True(play.WaitFor(BuildList.LoadingScreen, 240), $"walking in {across} across the mouth did not enter");
        Assert.True(play.WaitFor(BuildList.CaveWorld, 120));
        Assert.Empty(play.Errors);
    }
}
