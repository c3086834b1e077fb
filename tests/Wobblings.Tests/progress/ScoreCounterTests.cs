/*
 * Steps a ScoreCounter on a headless host and reads its label. Counter builds a scene whose label
 * starts as "start" and returns the component found in it. The tests then call StartCounting and
 * step the host themselves, with the frame length as the variable in the pacing test.
 */
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Engine.UI;
using Wobblings.Progress;

namespace Wobblings.Tests.Progress;

public class ScoreCounterTests
{
    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(1.0 / 7.0)]
    public void The_count_keeps_its_pace_when_frames_come_late(double frame)
    {
        using var host = new GameHost(new HeadlessBackend(fixedStep: frame));
        ScoreCounter counter = Counter(host);
        counter.StartCounting(10, 20, delay: 0.5f, deltaTime: 0.1f);

        double shownAt = -1;
        while (host.Time.NowExact < 3.0)
        {
            host.Step();
            if (shownAt < 0 && counter.text.Text == "20")
            {
                shownAt = host.Time.NowExact;
            }
        }

        Assert.Equal("20", counter.text.Text);
        // Ten steps of 0.1 s after a delay of 0.5 s make "20" due at 1.5 s. The upper bound allows
        // a frame and a half more, about 1.73 s for frames of 1/7 s. A count never seen to end
        // leaves shownAt at -1, which fails here.
        Assert.InRange(shownAt, 1.5 - 0.02, 1.5 + 1.5 * frame + 0.02);
    }

    [Fact]
    public void Nothing_is_shown_when_there_is_nothing_to_count()
    {
        using var host = new GameHost(new HeadlessBackend());
        ScoreCounter counter = Counter(host);
        counter.StartCounting(5, 5, 0f, 0.1f);
        host.Step(30);
        Assert.Equal("start", counter.text.Text);
    }

    private static ScoreCounter Counter(GameHost host)
    {
        host.Scenes.Register("Counter", scene =>
        {
            Canvas canvas = UiFactory.Canvas(scene);
            Label label = UiFactory.Label(canvas.Node, "Score", "start");
            label.Node.AddComponent(new ScoreCounter { text = label });
        });
        host.Scenes.Load("Counter");
        host.Step(2);
        return host.Scenes.Current!.Root.GetComponentInChildren<ScoreCounter>()!;
    }
}
