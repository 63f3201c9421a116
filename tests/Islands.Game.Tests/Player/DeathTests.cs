/*
 * Checks what the player's death changes at once, what follows three seconds later, and what it
 * blocks meanwhile. Each test builds a scene with low vitals and non-zero saved places, then kills
 * the player through HitPlayer or a trigger zone. Results are read from three sides: the window
 * manager, the components on the body, and the stored save values. The scene's setup order
 * matters, because the places must hold something before death for their clearing to show.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Ui;
using static Islands.Game.Player.PlayerFunctions;

namespace Islands.Game.Tests.Player;

public class DeathTests
{
    /// <summary>
    /// The single-axis keys of both saved positions, so one loop can fill them before death and
    /// check them after it.
    /// </summary>
    static readonly FloatKey[] Places = [.. SaveKeys.PlayerReturnBkPos.Axes, .. SaveKeys.LastPlayerPos.Axes];

    /// <summary>A game scene with the HUD and the motor, a player in a boat on the desert island with low vitals.</summary>
    static PlayerScene Scene(bool overrideSpawn = false, string mode = "survival", Action? more = null)
    {
        var s = new PlayerScene(new()
        {
            [SaveKeys.PlayerHealthAmount] = 10, [SaveKeys.PlayerHungerAmount] = 20, [SaveKeys.PlayerThirstAmount] = 30, [SaveKeys.PlayerStaminaAmount] = 37,
            [SaveKeys.PlayerTemperatureAmount] = 90, [SaveKeys.PlayerRadiationAmount] = 60,
        }, hud: true, motor: true, mode: mode, more: () =>
        {
            PlayerObjects.BuildManagers();
            more?.Invoke();
        });
        // Non-zero on each axis, since a cleared place reads 0 and could not be told from one
        // never set.
        foreach (var place in Places) s.Store.SetFloat(place.In(PlayerScene.Game), 5f);
        s.Store.Set(SaveKeys.IsInBoat, 4, PlayerScene.Game);
        s.Store.Set(SaveKeys.OverrideSpawnLocation, overrideSpawn ? 1 : 0, PlayerScene.Game);
        s.RunUntil(1);
        // The place save has run meanwhile; death must clear what it wrote.
        GameMemory.Set(PlayerScene.Game, SaveKeys.CurrentLoadingLevel, "Desert");
        GameMemory.Set(PlayerScene.Game, SaveKeys.PlayerReturnBkPos.X, 5f);
        return s;
    }

    /// <summary>
    /// Looked up afresh at each use; DeathWindow below also needs a window to be open, as it
    /// searches inside WindowObject.
    /// </summary>
    static MainMenuManager Windows => GameObject.Find("_Manager")!.GetComponent<MainMenuManager>()!;
    static DeathWindowPrefab DeathWindow => Windows.WindowObject!.GetComponentInChildren<DeathWindowPrefab>()!;

    [Fact]
    public void DeathStopsThePlayerClearsTheSavedPlacesAndFlushesThenRefillsTheVitalsButStaminaAfterThreeSeconds()
    {
        using var s = Scene();
        // Health starts at 10, so a hit of 15 overshoots; the result is 0, not -5.
        Assert.Equal(0, HitPlayer(-15));

        Assert.Equal("Death", Windows.WindowString);
        Assert.True(GameController.instance!.pausedInput);
        Assert.True(GameController.instance.PlayerDead);
        Assert.False(s.Body.GetComponent<CharacterController>()!.Enabled);
        Assert.False(s.Body.GetComponent<CharController>()!.Enabled);
        Assert.True(s.Body.GetComponent<Animator>()!.IsTriggerSet("Death"));
        Assert.Null(GameObject.Find("PlayerHitCollider"));
        Assert.Null(GameObject.Find("_PlayerManager"));
        Assert.False(DeathWindow.RespawnText!.ActiveSelf);
        // Pairing the key with the value makes a failed comparison name the axis that was not
        // cleared.
        foreach (var place in Places) Assert.Equal((place, 0f), (place, s.StoredFloat(place)));
        Assert.Equal(-1, s.Stored(SaveKeys.IsInBoat));
        Assert.Equal("MainWorld", s.StoredString(SaveKeys.CurrentLoadingLevel));
        Assert.Equal(0, s.Stored(SaveKeys.PlayerHealthAmount));

        // The two waits bracket the three-second delay: at 2.9 s the HUD is still there, at 3.1 s
        // it is gone and the vitals are refilled.
        s.RunUntil(Time.AppTime + 2.9);
        Assert.NotNull(GameObject.Find("_UI"));
        s.RunUntil(Time.AppTime + 0.2);
        Assert.Null(GameObject.Find("_UI"));
        foreach (var vital in new[] { SaveKeys.PlayerHealthAmount, SaveKeys.PlayerHungerAmount, SaveKeys.PlayerThirstAmount, SaveKeys.PlayerTemperatureAmount, SaveKeys.PlayerRadiationAmount })
            Assert.Equal((vital, 100), (vital, s.Stored(vital)));
        // Stamina keeps the 37 it was given in the scene's setup, while the other five vitals went
        // to 100.
        Assert.Equal(37, s.Stored(SaveKeys.PlayerStaminaAmount));
        Assert.True(DeathWindow.RespawnText!.ActiveSelf);
        Assert.Equal("RespawnBtn", DeathWindow.RespawnText.Name);
        Assert.NotNull(DeathWindow.RespawnText.GetComponent<StartSinglePlayButton>());
    }

    [Fact]
    public void WithTheMemoryBrewsOverrideTheGameComesBackInTheSceneLastSaved()
    {
        using var s = Scene(overrideSpawn: true);
        HitPlayer(-15);
        // The override keeps only the scene name: the level stays "Desert" instead of becoming
        // "MainWorld", yet the saved position is still zeroed.
        Assert.Equal("Desert", s.StoredString(SaveKeys.CurrentLoadingLevel));
        Assert.Equal(0f, s.StoredFloat(SaveKeys.LastPlayerPos.X));
    }

    // While dead: no second death, no hit, no burning, no place saved (not by the exit paths either), and no
    // other window or panel over the death window.
    [Fact]
    public void ADeadPlayerCannotDieAgainBeHurtOrHaveItsPlaceSavedAndNothingOpensOverTheDeathWindow()
    {
        using var s = Scene();
        HitPlayer(-15);
        // Kept so that the check below can tell the same window left open from a new death window
        // put in its place.
        var window = Windows.WindowObject;
        // Far from zero on X, so a place saved after death would show as 70 instead of the cleared
        // 0.
        s.Body.Transform.Position = new Vector3(70, 3, 80);

        PlayerDeath();
        Assert.Equal(0, HitPlayer(-5));
        s.Body.GetComponent<PlayerFire>()!.SetOnFire();
        Assert.False(s.Body.GetComponent<PlayerFire>()!.isOnFire);
        s.Player.CheckUpdatePlayerPos();
        Windows.ToggleWindowPanel("Inventory", "Crafting", "", "");
        Windows.ToggleWindowPanel("", "", "Config", "");
        Windows.ToggleWindowPanel("", "", "Back", "");
        Windows.ToggleWindowPanel("", "", "", "Language");
        s.Host.Input.Tap(KeyCode.Tab);
        s.Host.RunFrames(2);
        s.Host.Input.Tap(KeyCode.Escape);
        s.Host.RunFrames(2);

        Assert.Same(window, Windows.WindowObject);
        Assert.Equal(("Death", "", "", ""), (Windows.WindowString, Windows.LeftPanelString, Windows.RightPanelString, Windows.OverlapWindowString));
        Assert.Single(Component.FindObjectsOfType<DeathWindowPrefab>());
        Assert.True(GameController.instance!.pausedInput);

        // Shutting the host down early runs the exit paths while the stored values can still be
        // read, so a save made on leaving would be caught here.
        s.Host.Dispose();
        Assert.Equal(0f, s.StoredFloat(SaveKeys.LastPlayerPos.X));
        Assert.Equal("MainWorld", s.StoredString(SaveKeys.CurrentLoadingLevel));
    }

    /// <summary>
    /// Passed to the scene as its extra setup step; the zone is a trigger, so it detects the body
    /// without blocking it.
    /// </summary>
    static void KillZone()
    {
        var zone = new GameObject("KillZone");
        zone.Transform.Position = new Vector3(40, 300, 40);
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        zone.AddComponent<DeathCollider>();
    }

    [Theory]
    [InlineData("survival", "Death", 0)]
    [InlineData("creative", "", 10)]
    public void AKillZoneKillsExceptInTheCreativeMode(string mode, string window, int health)
    {
        using var s = Scene(mode: mode, more: KillZone);
        // Control is switched off before the move so that the motor does not carry the body out of
        // the zone before the overlap is noticed.
        s.Body.GetComponent<CharController>()!.IsControllable = false;
        s.Body.Transform.Position = new Vector3(40, 300, 40);
        s.Host.RunFrames(2);
        Assert.Equal(window, Windows.WindowString);
        // In creative mode the health must stay at the 10 it started with, which shows that the
        // zone did no damage at all, not just that no window opened.
        Assert.Equal(health, PlayerScene.Vital(SaveKeys.PlayerHealthAmount));
    }
}
