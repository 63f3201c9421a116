namespace Islands.Game.Ui;

/// <summary>A setting group whose choice takes effect once, at the end of the frame in which it was made.</summary>
public abstract class DeferredSettingGroup : SettingGroup
{
    public bool isDueSettingChange;

    public override void ChangeSetting(string _setting)
    {
        base.ChangeSetting(_setting);
        isDueSettingChange = true;
    }

    protected override void LateUpdate()
    {
        if (!isDueSettingChange) return;
        isDueSettingChange = false;
        Apply(currentSetting);
    }

    protected abstract void Apply(string setting);
}
