using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>A gender choice of the new-game panel: "male" or "female".</summary>
public sealed class GenderCellSelect : Behaviour
{
    public string genderCell = "";

    public void ButtonAction() => Action();

    public void Action() => GenderSelectPanelPrefab.Open?.SetNewGender(genderCell);
}
