using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Items;
using Islands.Game.Saves;

namespace Islands.Game.Player;

/// <summary>What drinking a brew does, by its name; a brew not named here does nothing.</summary>
public sealed class BrewsController : Behaviour
{
    public const float SpeedBrewSeconds = 180f;
    public const float StrengthBrewSeconds = 600f;
    public const float DefenseBrewSeconds = 60f;
    public const float TemperatureBrewSeconds = 600f;

    static float Now => Time.AppTime;
    static string Game => CurrentGame.Id;

    public static void DoBrewEffect(Inventory_Item brewType)
    {
        switch (brewType.ItemName)
        {
            case "Energy brew":
                PlayerFunctions.AddPlayerStamina(brewType.HungerHealAmount);
                IHud.Current?.UpdatePlayerProgressBars();
                break;
            case "Memory brew":
                RememberSpawn();
                break;
            case "Speed brew":
                // The motor keeps its own speeds and gives them back when the brew wears off.
                if (PlayerObjects.FindFigure()?.GetComponent<CharController>() is { } motor)
                {
                    motor.TimeToFinishFastMovement = Now + SpeedBrewSeconds;
                    motor.WalkForwardSpeed = 6f;
                    motor.RunForwardSpeed = 9f;
                }
                break;
            case "Strength brew":
                if (WeaponController.Find() is { } weapons)
                {
                    weapons.TimeToEndBonusDamage = Now + StrengthBrewSeconds;
                    weapons.EnemyDamageMultiplier = 2;
                }
                break;
            case "Defense brew":
                GameMemory.Set(Game, SaveKeys.DefenseIncreaseTimeEnd, Now + DefenseBrewSeconds);
                break;
            case "Radiation brew":
                PlayerFunctions.AddPlayerRadiation(brewType.HungerHealAmount);
                IHud.Current?.UpdatePlayerProgressBars();
                break;
            case "Temperature resist brew":
                // The saved end alone would change nothing: the vitals' resist is what keeps the heat off.
                GameMemory.Set(Game, SaveKeys.TemperatureResistTimeEnd, Now + TemperatureBrewSeconds);
                PlayerFunctions.SetTemperatureResistTime(Now + TemperatureBrewSeconds);
                break;
        }
    }

    /// <summary>The memory brew: death brings the player back here, to this scene, instead of a spawn point.</summary>
    static void RememberSpawn()
    {
        var body = PlayerObjects.FindFigure();
        if (body == null) return;
        var at = body.Transform.Position;
        GameMemory.Set(Game, SaveKeys.OverrideSpawnLocation, 1);
        GameMemory.Set(Game, SaveKeys.OverridedSpawnPos.X, at.X);
        GameMemory.Set(Game, SaveKeys.OverridedSpawnPos.Y, at.Y);
        GameMemory.Set(Game, SaveKeys.OverridedSpawnPos.Z, at.Z);
        GameMemory.Set(Game, SaveKeys.OverridedSpawnScene, SceneManager.GetActiveScene().BuildIndex);
        WeaponController.Say("You will now respawn here on death.");
    }
}
