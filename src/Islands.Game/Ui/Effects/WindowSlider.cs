using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>A window that grows to full size on its first frame and, when closed, shrinks and is destroyed.</summary>
public sealed class WindowSlider : SlidingElement
{
    public float startScale = 0.5f;
    public float targetScale = 1f;
    public float shrinkSpeed = 2f;

    protected override void Start() => SlideOpen();

    public void SlideOpen() => BeginOpening();

    protected override void Step(Transform t)
    {
        float step = shrinkSpeed * Time.DeltaTime;
        if (!isClosing)
        {
            t.LocalScale += new Vector3(step);
            if (t.LocalScale.X > targetScale) { t.LocalScale = Vector3.One; EndSlide(); }
        }
        else
        {
            t.LocalScale -= new Vector3(step);
            if (t.LocalScale.X < startScale)
            {
                t.LocalScale = Vector3.One;
                EndSlide();
            }
        }
    }
}
