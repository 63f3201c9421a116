using System.Reflection;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Ui;
using Islands.Game.Worlds;
using Xunit.Sdk;

namespace Islands.Game.Tests;

/// <summary>
/// Everything that outlives a test, put back as a fresh process has it: the engine's clock, input, screen, services
/// and current world, the chosen language and its table, the game's templates, the cached game values, the scripted node and creature rolls and the
/// game's single instances and what was already logged once. The one place that does it; every test ends with it and every host starts with it.
/// </summary>
public static class GlobalState
{
    static IReadOnlyDictionary<string, Func<GameObject>>? contentTemplates;

    public static void Reset(HeadlessOptions? options = null)
    {
        HeadlessHost.ResetGlobals(options);
        Languages.ResetForTests();
        LanguagePanel.ResetForTests();
        GameMemory.ClearCacheForTests();
        InventoryItemFunctions.ResetForTests();
        ResourceNode.Draw = ResourceNode.RandomDraw;
        MobDice.Reset();
        CurrentGame.instance = null;
        GameController.instance = null;
        WeaponController.instance = null;
        CharacterControllerScript.instance = null;
        thirdPersonAnimator.instance = null;
        SoundManager.Instance = null;
        SaveWarning.ResetForTests();
        CreaturePoser.ResetForTests();
        DeployPlacement.ResetForTests();
        Islands.Game.Online.OnlineObjects.ForgetForTests();
        // The interface's doors as the game's start-up opens them, also for a test that registers no content.
        HudDoor.Register();
    }

    /// <summary>
    /// After a test, also the game's own templates as they were first registered: a stand-in that a test
    /// registered over one of them goes again. (Before a test only the rest, since a test may register its own
    /// templates before it makes its host.)
    /// </summary>
    public static void ResetAfterTest()
    {
        Reset();
        if (contentTemplates == null)
        {
            Islands.Game.Scenes.GameContent.Register();
            contentTemplates = Templates.Snapshot();
        }
        Templates.Restore(contentTemplates);
    }
}

/// <summary>Resets the global state after every test of the assembly, whether it passed or not.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class ResetGlobalStateAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest) => GlobalState.ResetAfterTest();
}
