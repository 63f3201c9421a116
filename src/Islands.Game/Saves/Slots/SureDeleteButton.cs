using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>The yes or no of a slot's delete confirmation.</summary>
public sealed class SureDeleteButton : Behaviour
{
    public bool YesOrNo;

    public void ButtonAction() => Action();

    public void Action() => StartSinglePlayerWindowPrefab.Open?.ConfirmDeleteSelectedCell(YesOrNo);
}
