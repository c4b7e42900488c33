/*
 * Checks that clips fetched ahead are decoded without being asked for, and that LoadClip then
 * hands out those results instead of decoding again.
 */
using Menagerie.Engine.Tests.Support;

namespace Menagerie.Engine.Tests.Platform;

public class ResourcesTests
{
    [Fact]
    public void Clips_fetched_ahead_decode_by_themselves_once_each_and_load_as_the_clips_asked_for()
    {
        using var t = new TestWorld();
        t.Platform.Files["Audio/sea"] = [10, 20, 30];
        t.Platform.Files["Audio/pop"] = [40];
        var resources = t.World.Resources;

        // The list names one clip twice and one that has no file; only two decodes may come of it.
        resources.PrefetchClips(["Audio/sea", "Audio/pop", "Audio/missing", "Audio/sea"]);
        // Nothing has asked for them yet; worker threads decode them all the same.
        Assert.True(SpinWait.SpinUntil(() => t.Platform.Decoded.Count == 2, TimeSpan.FromSeconds(10)), "the clips were not decoded ahead");
        var sea = resources.LoadClip("Audio/sea");
        var pop = resources.LoadClip("Audio/pop");

        Assert.Equal(("sea", 3), (sea!.Name, sea.Frames));
        Assert.Equal(("pop", 1), (pop!.Name, pop.Frames));
        Assert.Same(sea, resources.LoadClip("Audio/sea"));
        Assert.Null(resources.LoadClip("Audio/missing"));
        // Still two after four loads: neither the repeated load nor the missing clip caused
        // another decode.
        Assert.Equal(2, t.Platform.Decoded.Count);
    }
}
