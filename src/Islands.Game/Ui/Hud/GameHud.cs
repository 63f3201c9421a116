using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>
/// What <see cref="HudBuilder.BuildGameHud"/> made: the HUD root "_UI", the touch sticks and the aiming cross
/// (for the window manager's and the game controller's fields) and the settings holder "_SettingsManager".
/// </summary>
public sealed record GameHud(GameObject Root, GameObject AndroidController, GameObject Crosshair, GameObject SettingsManager);
