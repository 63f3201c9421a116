using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>One tick box of a setting group: a press chooses <see cref="thisSetting"/> in the group of its parent object.</summary>
public sealed class SettingCheckbox : Behaviour
{
    public string thisSetting = "";
    public bool isTicked;
    public Transform? _transform;

    UITexture? element;

    protected override void Awake()
    {
        _transform = Transform;
        element = GetComponent<UITexture>();
    }

    protected override void Update()
    {
        if (element == null || !ButtonInput.PressedThisFrame(element)) return;
        Transform.Parent?.GameObject.GetComponent<SettingGroup>()?.ChangeSetting(thisSetting);
    }
}
