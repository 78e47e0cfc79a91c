/*
 * Feeds a PointerTracker mouse frames written as compact strings and checks the finger it reports
 * after each. A row gets its own tracker, and its frames must run in order, because phase and
 * delta depend on the frame before.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Hosts;

public sealed class PointerTrackerTests
{
    // One frame of the mouse: pressed this frame, released this frame, held, x, y; then the finger expected.
    [Theory]
    [InlineData("press-drag-release", "1,0,1,10,10=Began+0;0,0,1,10,10=Stationary+0;0,0,1,14,7=Moved+4,-3;0,1,0,15,7=Ended+1,0;0,0,0,15,7=none")]
    [InlineData("quick click", "1,1,0,5,5=Began+0;0,0,0,5,5=Ended+0;0,0,0,5,5=none")]
    [InlineData("held from before", "0,0,1,3,3=Began+0;0,0,1,3,3=Stationary+0")]
    [InlineData("release and press in one frame", "1,0,1,1,1=Began+0;1,1,1,2,2=Ended+1,1;0,0,1,2,2=Began+0")]
    public void MousePhasesBecomeFingerPhases(string name, string frames)
    {
        _ = name;
        var tracker = new PointerTracker(0);
        // When two events share a frame, one waits: a quick click gives Began now and Ended in the
        // next frame, and a release with a new press gives Ended first, then Began.
        foreach (var step in frames.Split(';'))
        {
            var (input, expected) = (step.Split('=')[0].Split(','), step.Split('=')[1]);
            var touch = tracker.Update(input[0] == "1", input[1] == "1", input[2] == "1", new Vector2(float.Parse(input[3]), float.Parse(input[4])));
            // "none" means no finger at all, so the result must be null.
            if (expected == "none") { Assert.Null(touch); continue; }
            Assert.NotNull(touch);
            var parts = expected.Split('+');
            Assert.Equal(Enum.Parse<TouchPhase>(parts[0]), touch.Value.Phase);
            // "+0" is short for a zero delta. Moving from 10,10 to 14,7 gives "+4,-3".
            var delta = parts[1] == "0" ? Vector2.Zero : new Vector2(float.Parse(parts[1].Split(',')[0]), float.Parse(parts[1].Split(',')[1]));
            Assert.Equal(delta, touch.Value.DeltaPosition);
            Assert.Equal(0, touch.Value.FingerId);
        }
    }
}
