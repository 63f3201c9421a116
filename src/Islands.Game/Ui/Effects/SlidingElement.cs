using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>
/// What the sliding panels and windows share: the open and closing state, the cached transform and the step each
/// frame while a slide runs. A slide that ends on closing destroys its object unless <see cref="KeptOnClose"/>.
/// </summary>
public abstract class SlidingElement : Behaviour
{
    public float SlideSpeed = 0.75f;
    public Transform? cachedTransform;
    public bool isClosing;
    public bool isSliding;

    public void SlideClose()
    {
        cachedTransform ??= Transform;
        isClosing = true;
        isSliding = true;
    }

    protected void BeginOpening()
    {
        cachedTransform = Transform;
        isClosing = false;
        isSliding = true;
    }

    protected override void Update()
    {
        if (isSliding) Step(cachedTransform ?? Transform);
    }

    /// <summary>Moves the element one frame along its slide; calls <see cref="EndSlide"/> when it arrives.</summary>
    protected abstract void Step(Transform t);

    /// <summary>True for an element that stays in the scene after it has closed.</summary>
    protected virtual bool KeptOnClose => false;

    protected void EndSlide()
    {
        isSliding = false;
        if (isClosing && !KeptOnClose) GameObject.Destroy(GameObject);
    }
}
