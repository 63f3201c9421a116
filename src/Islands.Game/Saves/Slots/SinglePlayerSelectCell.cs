using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>A slot of the slot window: a tap selects it, a second tap deselects it.</summary>
public sealed class SinglePlayerSelectCell : Behaviour
{
    public void ButtonAction() => Action();

    public void Action()
    {
        int n = SlotNumber.FromObjectName(GameObject.Name);
        if (n == -1)
        {
            Log.Warn($"Slot button \"{GameObject.Name}\" carries no slot number");
            return;
        }
        StartSinglePlayerWindowPrefab.Open?.SelectNewCell(n);
    }
}
