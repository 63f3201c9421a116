namespace Islands.Game.Saves;

/// <summary>
/// A placed object that keeps more than its place in its record's parameter (a chest its cells): loading the
/// record hands it the record, and it restores that part itself. The chest implements it.
/// </summary>
public interface IPlacedContents
{
    void LoadContents(DeployRecord record);
}
