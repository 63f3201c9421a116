using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Saves;

/// <summary>Boot: loads the title scene 2 s after its first frame, once.</summary>
public sealed class PlayStoreSceneLoad : Behaviour
{
    public float timeToLoad;
    public bool isLoading;

    protected override void Start() => timeToLoad = Time.AppTime + 2f;

    protected override void Update()
    {
        if (timeToLoad < Time.AppTime && !isLoading)
        {
            isLoading = true;
            SceneManager.LoadScene(BuildList.Titlescreen);
        }
    }
}
