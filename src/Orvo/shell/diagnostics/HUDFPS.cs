using System.Globalization;
using Orvo.Engine;

/// <summary>Writes the mean and the worst frame rate of each interval on the overlay.</summary>
public sealed class HUDFPS : Component
{
    private const int FontSize = 24;
    private const int Side = 200;

    private static readonly Color Background = new(0.6f, 0.6f, 0.6f, 0.7f);

    /// <summary>Real seconds from one reading to the next.</summary>
    public float updateInterval = 0.5f;

    internal string fpsDesc = "";
    internal string worstDesc = "";
    internal Color fpsColor;

    private float accum;
    private int frames;
    private float timeleft;
    private float worst;

    protected override void OnStarted() => timeleft = updateInterval;

    protected override void OnFrame()
    {
        var frameTime = GameClock.UnscaledFrameTime;
        if (frameTime == 0)
            return;

        timeleft -= frameTime;
        accum += 1 / frameTime;
        frames++;
        worst = Math.Max(worst, frameTime);
        if (timeleft > 0)
            return;

        var fps = accum / frames;
        fpsDesc = string.Create(CultureInfo.InvariantCulture, $"FPS:{fps:F2}");
        worstDesc = string.Create(CultureInfo.InvariantCulture, $"Worst:{1 / worst:F2}");
        fpsColor = fps switch
        {
            < 10 => Color.Red,
            < 20 => Color.Blue,
            < 30 => Color.Yellow,
            _ => Color.Green,
        };
        (timeleft, accum, frames, worst) = (updateInterval, 0, 0, 0);
    }

    protected override void OnOverlay()
    {
        var column = new OverlayColumn(new(App.ScreenWidth / 2 - Side / 2, 0, Side, Side), Background);
        column.Label(fpsDesc, FontSize, fpsColor);
        column.Label(worstDesc, FontSize, Color.Yellow);
    }
}
