using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Scenes;

namespace Islands.Game.Scenes;

/// <summary>
/// Everything an editor would hold: the build list of scenes, the object templates and the generated assets.
/// Content/Scenes is the one place where scenes are composed from the subsystems' objects. Content/Art and
/// Content/Icons are a leaf library: they draw meshes, textures, icons and sounds, and call into no subsystem
/// (the icon check only reads the item catalogue's names).
/// </summary>
public static class GameContent
{
    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        SceneManager.SetBuildList(BuildList.Definitions(SceneBuilders.BuilderFor));
        Art.ArtCache.Register();
        Ui.HudDoor.Register();
        // Frames first; the subsystems that fill or replace them register after.
        Ui.UiTemplates.Register();
        Ui.HudTemplates.Register();
        TitleTemplates.Register();
        Ui.LanguagePanelTemplate.Register();
        Online.OnlineObjects.Register();
        Items.ItemContent.Register();
        Crafting.CraftingContent.Register();
        Player.PlayerObjects.Register();
        Player.Ladders.Register();
        Player.InteractiveItemLabel.Register();
        Worlds.WeatherSounds.Register();
        Worlds.CreatureTemplates.Register();
        Worlds.BloodBurst.Register();
        Worlds.BuildingPieces.Register();
        Worlds.PreviewTemplates.Register();
        Player.BoatTemplates.Register();
        Player.HorseTemplates.Register();
        // The font atlas needs every glyph of every language before the first text is drawn.
        foreach (var text in Kit.Languages.AllTexts()) TextRenderer.RequireCodepoints(text);
        // Closing the window is how a desktop player leaves: keep what the cache holds.
        App.Quitting += Saves.GameMemory.SyncStorage;
    }
}
