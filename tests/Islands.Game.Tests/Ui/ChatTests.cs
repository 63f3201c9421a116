/*
 * Follows chat messages from AddChatMessage to the end of their lines: position, colour, fade and
 * removal. ChatHost builds a scene with or without the "ChatPanel" object and runs a frame, after
 * which messages are sent through the static ChatFunctions. Lines finds the panel by name and
 * sorts by height, which gives age because each new line enters at the bottom and pushes the
 * others up. It therefore needs a scene that has the panel.
 */
using Islands.Engine;
using Islands.Game.Ui;

namespace Islands.Game.Tests.Ui;

public class ChatTests
{
    static HeadlessHost ChatHost(double frameStep = 1.0 / 60.0, bool withPanel = true)
    {
        var host = GameTestHost.Create(frameStep: frameStep);
        HudTemplates.Register();
        host.Scene(() =>
        {
            if (withPanel) new GameObject("ChatPanel").AddComponent<ChatPanelPrefab>();
        });
        host.RunFrame();
        return host;
    }

    /// <summary>The log's lines, oldest first.</summary>
    static List<ChatTextLine> Lines() =>
        GameObject.Find("ChatPanel")!.GetComponentsInChildren<ChatTextLine>().OrderByDescending(l => l.Transform.Position.Y).ToList();

    [Fact]
    public void SevenLinesStepUpAndTheOneAboveTheLogFadesAtOnceTheRestAfterFifteenSeconds()
    {
        using var host = ChatHost();
        for (int i = 1; i <= 7; i++) ChatFunctions.AddChatMessage("game", "line " + i);
        host.RunFrame();

        var lines = Lines();
        Assert.Equal(Enumerable.Range(1, 7).Select(i => "line " + i), lines.Select(l => l.GetComponent<UIText>()!.Text));
        // The newest line stands at 0.2 and each older one 0.04 higher, so the seventh is at 0.2 +
        // 6 x 0.04 = 0.44. The sixth, at 0.4, is still inside the log and does not fade yet.
        Assert.Equal([0.44f, 0.4f, 0.36f, 0.32f, 0.28f, 0.24f, 0.2f], lines.Select(l => MathF.Round(l.Transform.Position.Y, 4)));
        Assert.All(lines, l => Assert.Equal(0.01f, l.Transform.Position.X, 5));
        Assert.All(lines, l => Assert.Equal(-1800f, l.Transform.Position.Z));
        Assert.Equal([true, false, false, false, false, false, false], lines.Select(l => l.startDying));

        host.AdvanceSeconds(1.0);
        Assert.False(lines[0].IsAlive());
        // 14.5 seconds in, the six others must still be there; at 16 seconds their wait of fifteen
        // and their short fade are both over.
        host.AdvanceSeconds(13.5);
        Assert.Equal(6, Lines().Count);
        host.AdvanceSeconds(1.5);
        Assert.Empty(Lines());
    }

    [Theory]
    [InlineData("system", 1f, 1f, 0.36f)]
    [InlineData("game", 1f, 1f, 1f)]
    [InlineData("trade", 1f, 1f, 1f)]
    [InlineData("", 1f, 1f, 1f)]
    public void TheLineColourFollowsTheMessageType(string type, float r, float g, float b)
    {
        using var host = ChatHost();
        ChatFunctions.AddChatMessage(type, "You fall asleep");
        // Read without running a frame, so the colour must be set as the line is made.
        var colour = Lines().Single().GetComponent<UIText>()!.Color;
        Assert.Equal((r, g, b, 1f), (colour.r, colour.g, colour.b, colour.a));
    }

    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(1.0 / 30.0)]
    [InlineData(1.0 / 120.0)]
    public void AFadeTakesAboutThreeQuartersOfASecondAtAnyFrameRate(double frameStep)
    {
        using var host = ChatHost(frameStep);
        ChatFunctions.AddChatMessage("game", "Your item has broke");
        host.RunFrame();
        var line = Lines().Single();
        line.StartDie();
        double started = Time.AppTimeDouble;
        Assert.True(host.RunUntil(() => !line.IsAlive(), 1000));
        // The range is wide enough for whole frames of 1/30 second, yet would catch a fade that
        // counts frames instead of time: that would take four times as long at 30 frames a second
        // as at 120.
        Assert.InRange(Time.AppTimeDouble - started, 0.65, 0.9);
    }

    [Fact]
    public void AFadingLinePushedAgainKeepsFading()
    {
        using var host = ChatHost();
        for (int i = 0; i < 7; i++) ChatFunctions.AddChatMessage("game", "line");
        host.AdvanceSeconds(0.3);
        var oldest = Lines()[0];
        float faded = oldest.alpha;
        Assert.True(faded < 0.9f);
        // This eighth message moves the fading line up again. A fade started afresh would bring
        // its alpha back above the value noted.
        ChatFunctions.AddChatMessage("game", "line");
        Assert.True(oldest.alpha <= faded);
    }

    [Fact]
    public void WithoutThePanelAMessageIsDroppedAndAnEmptyTextStillMakesALine()
    {
        using (var host = ChatHost(withPanel: false))
        {
            ChatFunctions.AddChatMessage("game", "You got 2 wood!");
            host.RunFrame();
            Assert.Empty(Component.FindObjectsOfType<ChatTextLine>());
        }
        using (var host = ChatHost())
        {
            ChatFunctions.AddChatMessage("game", "first");
            ChatFunctions.AddChatMessage("game", "");
            // The empty message takes the bottom place and pushes "first" up one step, from 0.2 to
            // 0.24.
            Assert.Equal([0.24f, 0.2f], Lines().Select(l => MathF.Round(l.Transform.Position.Y, 4)));
        }
    }
}
