/*
 * Animates a window's scale in Update, steered by two flags: isSliding lets a frame do work, and
 * isClosing picks shrinking over growing. Start opens the window by itself, and SlideClose may
 * interrupt the growth, shrinking from the scale reached so far.
 */
using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>A window that grows to full size on its first frame and, when closed, shrinks and is destroyed.</summary>
public sealed class WindowSlider : Behaviour
{
    public float SlideSpeed = 0.75f;
    /// <summary>
    /// Read only while closing, as the scale below which the window is destroyed; opening grows
    /// from whatever scale the object has.
    /// </summary>
    public float startScale = 0.5f;
    public float targetScale = 1f;
    public float shrinkSpeed = 2f;
    public Transform? cachedTransform;
    public bool isClosing;
    public bool isSliding;

    protected override void Start() => SlideOpen();

    public void SlideOpen()
    {
        cachedTransform = Transform;
        isClosing = false;
        isSliding = true;
    }

    public void SlideClose()
    {
        cachedTransform ??= Transform;
        isClosing = true;
        isSliding = true;
    }

    protected override void Update()
    {
        if (!isSliding) return;
        var t = cachedTransform ?? Transform;
        float step = shrinkSpeed * Time.DeltaTime;
        if (!isClosing)
        {
            t.LocalScale += new Vector3(step);
            if (t.LocalScale.X > targetScale) { t.LocalScale = Vector3.One; isSliding = false; }
        }
        else
        {
            // At the defaults, shrinking from 1 to 0.5 at 2 a second takes about 0.25 s.
            t.LocalScale -= new Vector3(step);
            if (t.LocalScale.X < startScale)
            {
                t.LocalScale = Vector3.One;
                isSliding = false;
                GameObject.Destroy(GameObject);
            }
        }
    }
}
