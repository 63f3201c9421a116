/*
 * Drives a UIInputField with simulated clicks and typing and checks its focus, text, masking and
 * submission. Input is queued on the host and takes effect in the next RunFrame, while Focus and
 * Blur are called directly. The sibling UIText shows what the player sees, which differs from Text
 * when the field is masked.
 */
using System.Numerics;
using Islands.Engine.Tests.Rendering;

namespace Islands.Engine.Tests.UI;

public class UIInputFieldTests
{
    /// <summary>
    /// In the 1000 by 500 window the texture spans x from 400 to 600 and y from 235 to 265, and a
    /// click there focuses the field.
    /// </summary>
    static UIInputField Field()
    {
        var go = new GameObject("PasswordInput");
        go.Transform.Position = new Vector3(0.5f, 0.5f, 0);
        go.Transform.LocalScale = Vector3.Zero;
        go.AddComponent<UITexture>().PixelInset = new Rect(-100, -15, 200, 30);
        go.AddComponent<UIText>();
        return go.AddComponent<UIInputField>();
    }

    [Fact]
    public void AClickFocusesTheFieldTypingFillsItAndBackspaceRemoves()
    {
        UIInputField field = null!;
        using var host = TestScene.Build(() => field = Field(), 1000, 500);
        var text = field.GetComponent<UIText>()!;
        host.Input.Type("ignored");
        host.RunFrame();
        Assert.Equal("", field.Text);

        host.Input.SetMousePosition(new Vector2(520, 250));
        // The click and the typing share a frame, so focus must be settled before the characters
        // are handed out.
        host.Input.Click(0);
        host.Input.Type("pässwörd");
        host.RunFrame();
        Assert.True(field.IsFocused);
        Assert.Equal("pässwörd", field.Text);
        host.Input.Type("\b\b");
        host.RunFrame();
        Assert.Equal("pässwö", field.Text);

        // Masking changes only what is shown: six characters become six asterisks.
        field.Masked = true;
        field.Blur();
        Assert.Equal("******", text.Text);

        host.Input.Click(0);
        host.RunFrame();
        // Only the start is compared, so a focused field may show more after the mask.
        Assert.StartsWith("******", field.DisplayText);
        host.RunFrame();
        host.Input.SetMousePosition(new Vector2(10, 10));
        host.Input.Click(0);
        host.RunFrame();
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void TheLimitCapsTypingAndReturnSubmits()
    {
        UIInputField field = null!;
        using var host = TestScene.Build(() => field = Field(), 1000, 500);
        field.CharacterLimit = 4;
        string? submitted = null;
        field.Submitted += t => submitted = t;
        field.Focus();
        host.Input.Type("abcdef");
        host.RunFrame();
        Assert.Equal("abcd", field.Text);
        // The fifth backspace meets an empty field and must do nothing; the line break submits and
        // is not added to the text.
        host.Input.Type("\b\b\b\b\bx\n");
        host.RunFrame();
        Assert.Equal("x", submitted);
        Assert.False(field.IsFocused);
    }
}
