namespace Islands.Game.Player;

/// <summary>A placed object that cannot be taken while it works or is used: a cooking firepit, a smelting forge, a rowed boat.</summary>
public interface IInUse
{
    bool InUse();
}
