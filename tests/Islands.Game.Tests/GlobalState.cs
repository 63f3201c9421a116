using System.Reflection;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Ui;
using Islands.Game.Worlds;
using Xunit.Sdk;

namespace Islands.Game.Tests;

/// <summary>
/// Everything that outlives a test, put back as a fresh process has it: the engine's clock, input, screen, services
/// and current world, the chosen language and its table, the cached game values, the scripted node and creature rolls and the
/// game's single instances. The one place that does it; every test ends with it and every host starts with it.
/// </summary>
public static class GlobalState
{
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
        SoundManager.Instance = null;
        Islands.Game.Online.OnlineObjects.ForgetForTests();
    }
}

/// <summary>Resets the global state after every test of the assembly, whether it passed or not.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class ResetGlobalStateAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest) => GlobalState.Reset();
}
