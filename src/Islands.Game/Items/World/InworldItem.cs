using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Items;

/// <summary>
/// Makes a world object usable: names its item kind, shows a floating label while the player faces it, and
/// passes "use" on to the object's handlers as the message "ActivateObject".
/// </summary>
public sealed class InworldItem : Behaviour
{
    public const string LabelTemplate = "Prefabs/UI/InteractiveItemText";

    public string ItemName = "ItemName";
    public bool isHighlighted;
    public Transform? _transform;
    public GameObject? Text3D;

    protected override void Awake() => _transform = Transform;

    public void ActivateHighlighted()
    {
        isHighlighted = true;
        if (ItemName is "Wooden door" or "Daylight Water") return;
        // Facing the object again must not leave the first label floating behind.
        RemoveLabel();
        Text3D = Instantiate(LabelTemplate);
        if (Text3D == null || _transform == null) return;
        Text3D.Transform.Position = _transform.Position + new Vector3(0f, 2f, 0f);
        Text3D.Transform.SetParent(_transform);
    }

    public void DeactivateHighlighted()
    {
        RemoveLabel();
        isHighlighted = false;
    }

    public void Activate() => BroadcastMessage(MessageNames.ActivateObject);

    void RemoveLabel()
    {
        if (Text3D.IsAlive()) Destroy(Text3D);
        Text3D = null;
    }
}
