namespace Islands.Engine;

/// <summary>Opens a link outside the game; false when the link was refused or could not be opened.</summary>
public interface IUrlOpener
{
    bool Open(string url);
}
