/*
 * Holds the saved format still by comparing the key table with a list written out by hand. Each
 * entry of SaveKeys.All is turned into a line of name, type and scope and matched against the
 * literal, in order. A renamed key, a changed type or scope, or a key added, dropped or moved in
 * the table makes the test fail.
 */
using Islands.Game.Saves;

namespace Islands.Game.Tests.Saves;

/// <summary>
/// The list must stay plain text. Building it from SaveKeys would make both sides change together,
/// and a rename that leaves old saves unreadable under the new name would pass. A new key needs a
/// line here at the same position as in the table.
/// </summary>
public class SaveKeysTests
{
    /// <summary>
    /// The names, types and scopes that saved games were written with, one key a line: every other test names a key
    /// through the table, so this list is what holds the saved format still.
    /// </summary>
    const string Written = """
        CurrentGameID String Global
        CurrentGameNumber Int Global
        StartingMultiplayer Int Global
        SavePosition Int Global
        DrevalinSettings Float Global
        LastGameVersionRun Float Global
        CurrentGender String Global, PerGame
        DrawDistance Float Global
        GrassDensity String Global
        GraphicsSetting String Global
        AmbienceVolume Float Global
        SecondaryAmbienceVolume Float Global
        SFXVolume Float Global
        AimSensitivity Float Global
        FogSetting String Global
        WaterSetting String Global
        ParticleSetting String Global
        AutoAttackSetting String Global
        AppGameName String Global
        AppGameVersion String Global
        AppAdsString String Global
        AppBundleNumber String Global
        AppIsAdmin String Global
        CurrentMode String PerGame
        CurrentDifficulty String PerGame
        CurrentLoadingLevel String PerGame
        DayCycleTime Float PerGame
        IsInBoat Int PerGame
        LastAdTime Float PerGame
        PlayingMultiplayer Int PerGame
        GivenFirstMsg Int PerGame
        PlayerLevel Int PerGame
        CurrentExp Int PerGame
        ExpForNextLevel Int PerGame
        PlayerEnergy Int PerGame
        PlayerCash Int PerGame
        PlayerInventory String Global, PerGame
        PlayerEquipInventory String PerGame
        SelectedConstantInventoryCellNum Int PerGame
        SelectedItemCellNumToDrop Int PerGame
        CurrentSelectedItemDetails String PerGame
        CurrentSelectedItemDetailsCellNum Int PerGame
        CurrentSelectedEquipItem String PerGame
        CurrentSelectedEquipItemDetailsCellNum Int PerGame
        CurrentInventoryID Int PerGame
        CraftOrEquipPanel String PerGame
        MaxNumberItemsDeployed Int PerGame
        PlayerHealthAmount Int PerGame
        PlayerHungerAmount Int PerGame
        PlayerThirstAmount Int PerGame
        PlayerStaminaAmount Int PerGame
        PlayerTemperatureAmount Int PerGame
        PlayerRadiationAmount Int PerGame
        CurrentRadResistTimeEnd Float PerGame
        DoubleExpTimeEnd Float PerGame
        TemperatureResistTimeEnd Float PerGame
        DefenseIncreaseTimeEnd Float PerGame
        PlayerReturnBkPosX Float PerGame
        PlayerReturnBkPosY Float PerGame
        PlayerReturnBkPosZ Float PerGame
        LastPlayerPosX Float PerGame
        LastPlayerPosY Float PerGame
        LastPlayerPosZ Float PerGame
        PlayerSleptPosX Float PerGame
        PlayerSleptPosY Float PerGame
        PlayerSleptPosZ Float PerGame
        OverridedSpawnPosX Float PerGame
        OverridedSpawnPosY Float PerGame
        OverridedSpawnPosZ Float PerGame
        OverrideSpawnLocation Int PerGame
        OverridedSpawnScene Int PerGame
        VehicleVelocityX Float PerGame
        VehicleVelocityY Float PerGame
        VehicleVelocityZ Float PerGame
        CamYaw Float PerGame
        CamPitch Float PerGame
        CamDistance Float PerGame
        """;

    /// <summary>
    /// The two sequences are compared item by item, so position counts as well as content. A key
    /// with both scopes prints them joined by a comma, as in "CurrentGender String Global,
    /// PerGame". The raw literal takes its line breaks from the source text, so splitting on a line
    /// feed expects the source to be saved with bare line feeds.
    /// </summary>
    [Fact]
    public void EveryKeyKeepsTheNameTypeAndScopeThatSavedGamesWereWrittenWith() =>
        Assert.Equal(Written.Split('\n'), SaveKeys.All.Select(k => $"{k.Name} {k.Type} {k.Scope}"));
}
