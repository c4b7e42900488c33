/*
 * Adds up one rate per update in fps, then on the following update writes their mean and starts
 * over, so with a count of 5 the text changes on each sixth update.
 */
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Game.Debug;

/// <summary>A frame-rate read-out: the mean of a few frames' rates, shown on the frame after them.</summary>
public sealed class FrameTextComponent : Component
{
    const string Label = "프레임\n";

    public int checkFrameCount { get; set; } = 5;
    public int currentCheckFrame { get; private set; }
    public float fps { get; private set; }
    Text? text;

    protected override void OnCreated()
    {
        text = Node.Get<Text>();
        if (text is not null) text.Value = "";
    }

    protected override void Update()
    {
        if (currentCheckFrame < checkFrameCount)
        {
            float dt = World.Time.UnscaledDeltaTime;
            // A frame of zero length adds nothing but still counts.
            if (dt > 0) fps += 1 / dt;
            currentCheckFrame++;
            return;
        }
        // Rates of 60, 60, 60, 30 and 30 sum to 240 and show as 48.
        if (text is not null) text.Value = Label + string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:##0}", fps / checkFrameCount);
        fps = 0;
        currentCheckFrame = 0;
    }
}
