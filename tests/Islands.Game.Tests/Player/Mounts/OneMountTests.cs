/*
 * Checks that riding a horse and rowing a boat exclude each other, whichever comes first. The
 * player takes one mount, the test notes the visible figure and the chat length, and then the
 * other mount is tried. Flags, object names, input switches and the noted values must still be
 * those of the first mount, and leaving it must free the controls and bring the body back.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Player;

public sealed class OneMountTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BoardingRefusesWhileRidingAndMountingRefusesWhileRowingAndNothingChanges(bool ridingFirst)
    {
        BoatTemplates.Register();
        // The paddle is the only item, and using the tame horse with it in hand mounts, so both
        // orders work from the same cell.
        using var scene = new HorseScene(cells: [BoatControllerInteract.PaddleName]);
        var boat = BoatScene.Place(HeldItemScene.BodyStart + new Vector3(0f, 0f, -8f), Quaternion.Identity);
        scene.RunSeconds(0.1);
        HorseScene.Stats(0).TamingValue = 10;
        var player = scene.Held.Scene.Player;
        var interact = BoatScene.Interact(boat);
        var ride = HorseScene.Ride(0);
        var horse = HorseScene.Horse(0);
        if (ridingFirst) HorseScene.Use(0);
        else interact.TryGetInBoat();
        scene.Host.RunFrame();
        // Taken after the first mount, so that a later difference can only come from the second
        // attempt.
        var figure = PlayerObjects.FindFigure();
        int lines = scene.Held.Chat.Count;

        if (ridingFirst) interact.TryGetInBoat();
        else HorseScene.Use(0);
        scene.Host.RunFrame();

        Assert.Equal((ridingFirst, !ridingFirst), (player.IsRidingHorse, player.IsBoating));
        Assert.Equal((ridingFirst, !ridingFirst), (ride.IsCurrentlyRiding, interact.CurrentlyInBoat));
        Assert.Equal(ridingFirst ? HorseRideInteract.ActiveName : "Horse 0", horse.Name);
        Assert.Equal(ridingFirst ? BoatControllerInteract.BoatName : BoatControllerInteract.ActiveName, boat.Name);
        Assert.Equal((ridingFirst, !ridingFirst), (horse.GetComponent<CharController>()!.IsHorsePlayerInput, BoatScene.Drive(boat).IsDrivingBoat));
        // The boat's rigid body is kinematic while nobody rows it.
        Assert.Equal(ridingFirst, boat.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(figure, PlayerObjects.FindFigure());
        // The refusal is silent: it adds no line to the chat.
        Assert.Equal(lines, scene.Held.Chat.Count);

        // Out of the one mount, nothing is left reading the movement keys.
        if (ridingFirst) ride.TryGetOffHorse();
        else interact.TryGetOutBoat();
        Assert.False(player.IsRidingHorse || player.IsBoating);
        Assert.False(horse.GetComponent<CharController>()!.IsHorsePlayerInput || BoatScene.Drive(boat).IsDrivingBoat);
        Assert.True(scene.Held.Scene.Body.ActiveSelf);
    }
}
