using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>
/// The title screen's gender toggle: shows the stored "CurrentGender" as a picture and as the figure standing on
/// the backdrop; a press switches between male and female. Anything but "male" counts as female.
/// </summary>
public sealed class ToggleGenderButton : Behaviour
{
    public string currentGender = "";
    public GameObject? GenderImage;
    public Texture2D? MaleImageTexture;
    public Texture2D? FemaleImageTexture;
    public GameObject? MaleObject;
    public GameObject? FemaleObject;

    protected override void Start()
    {
        currentGender = App.Store.Get(SaveKeys.CurrentGender);
        ShowGender(currentGender);
    }

    public void ButtonAction() => Action();

    public void Action()
    {
        currentGender = currentGender == "male" ? "female" : "male";
        ShowGender(currentGender);
    }

    void ShowGender(string gender)
    {
        bool male = gender == "male";
        currentGender = male ? "male" : "female";
        var picture = GenderImage?.GetComponent<UITexture>();
        if (picture != null) picture.Texture = male ? MaleImageTexture : FemaleImageTexture;
        MaleObject?.SetActive(male);
        FemaleObject?.SetActive(!male);
        DirectStore.Set(SaveKeys.CurrentGender, currentGender);
    }
}
