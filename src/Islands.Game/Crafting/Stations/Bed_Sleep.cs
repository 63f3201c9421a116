using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Player;
using Islands.Game.Saves;

namespace Islands.Game.Crafting;

/// <summary>
/// A bed: at night the player sleeps until the morning, through a fade to black and a reload of the scene,
/// waking on the bed. A cloth bed wears out in about half of the nights slept on it.
/// </summary>
public sealed class Bed_Sleep : Behaviour
{
    public const string ClothBedWord = "Deployed_Cloth";
    const float SleepRaise = 0.45f;
    const float DayCycleAfterSleep = 7f;

    public int TemperatureWhenWake = 50;

    GameObject? fade;

    public void ActivateObject()
    {
        // One sleep at a time: a second use during the fade would reload and wear the bed twice.
        if (fade.IsAlive()) return;
        var sky = GameObject.Find(ObjectNames.SkyDome)?.GetComponent<DayNightSky>();
        float hour = sky?.Hour ?? 12f;
        if (!(hour > 17f || hour < 5f))
        {
            ItemFeedback.Chat(Languages.Translate("You can only sleep at night time") + ".");
            return;
        }
        string game = CurrentGame.Id;
        GameMemory.Set(game, SaveKeys.DayCycleTime, DayCycleAfterSleep);
        ItemFeedback.Chat(Languages.Translate("You fall asleep") + ".");
        var sleptAt = Transform.Position + new Vector3(0f, SleepRaise, 0f);
        PlayerFunctions.SetPlayerTemperature(TemperatureWhenWake);
        GameMemory.Set(game, SaveKeys.CurrentLoadingLevel, SceneManager.GetActiveScene().Name);
        Worlds.SavedPosition.Write(game, SaveKeys.PlayerSleptPos, sleptAt);
        GameMemory.SyncStorage();
        fade = Templates.Instantiate(ObjectNames.ScreenFadeTemplate);
        if (GameObject.Name.Split(' ')[0] == ClothBedWord && RandomSource.Shared.Range(0, 100) < 50)
        {
            GetComponentInChildren<DeploySaving>()?.KillDeploy();
            ItemFeedback.Chat("Your cloth bed has worn out.");
        }
    }
}
