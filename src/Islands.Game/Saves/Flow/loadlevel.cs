/*
 * Start hands the delayed scene change to a coroutine, which yields to the engine instead of
 * blocking it.
 */
using System.Collections;
using System.Globalization;
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Saves;

/// <summary>Boot: waits 5 s, then loads the scene named by <see cref="s"/>.</summary>
public sealed class loadlevel : Behaviour
{
    public string s = BuildList.Titlescreen;

    protected override void Start() => StartCoroutine(LoadAfterDelay());

    IEnumerator LoadAfterDelay()
    {
        Log.Info("Started Coroutine at timestamp : " + Time.AppTime.ToString(CultureInfo.InvariantCulture));
        yield return new WaitForSeconds(5f);
        // Reads the field only after the wait, so a name assigned during those seconds is the one
        // loaded.
        SceneManager.LoadScene(s);
        Log.Info("Finished Coroutine at timestamp : " + Time.AppTime.ToString(CultureInfo.InvariantCulture));
    }
}
