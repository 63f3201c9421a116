using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Saves;

/// <summary>Boot: loads the title scene on its first frame.</summary>
public sealed class DownloadObbExample : Behaviour
{
    public string nextScene = BuildList.Titlescreen;

    protected override void Start() => SceneManager.LoadScene(nextScene);
}
