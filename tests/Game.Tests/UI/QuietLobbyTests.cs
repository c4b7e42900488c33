/*
 * Measures how many frames of the heaviest lobby run without allocating managed memory, over both
 * the game's update and the building of the frame. After a warm-up it records the bytes of 600
 * frames, along with changes of the purse and of the animals' states. Those two counts show that
 * the lobby was really busy.
 */
using Menagerie.Engine.Graphics;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;
using Menagerie.Playtest.Bench;

namespace Menagerie.Game.Tests.UI;

public class QuietLobbyTests
{
    [Fact]
    public void The_busiest_lobby_allocates_nothing_on_most_frames_while_coins_pour_in_and_animals_change_what_they_do()
    {
        using var game = Bench.HeaviestLobby(540, 960);
        var builder = new FrameBuilder();
        var animals = new List<AnimalAIComponent>();
        game.Need("Animals").GetAllInChildren(animals);
        // Lets first-time costs such as filling caches and growing buffers fall outside the
        // measured frames.
        for (int i = 0; i < 180; i++)
        {
            game.Frames();
            builder.Build(game.World);
        }

        const int Frames = 600;
        var bytes = new long[Frames];
        var states = animals.Select(a => a.currentState).ToArray();
        int coinFrames = 0, stateChanges = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            var coins = UserManager.Instance!.Coin;
            // The counter covers this thread only and is read tightly around the update and the
            // build. The arrays are created beforehand, so the bookkeeping does not show up in the
            // figures.
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Frames();
            builder.Build(game.World);
            bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
            if (UserManager.Instance.Coin != coins) coinFrames++;
            // The remembered state is replaced at each change, so a change is counted once and not
            // on every later frame.
            for (int i = 0; i < animals.Count; i++)
                if (animals[i].currentState != states[i]) (states[i], stateChanges) = (animals[i].currentState, stateChanges + 1);
        }

        // At least 600 × 7 / 10 = 420 frames have to be free of allocation.
        int quiet = bytes.Count(b => b == 0);
        Assert.True(coinFrames > 50 && stateChanges > 50, $"coins changed on {coinFrames} frames, animals changed state {stateChanges} times");
        // What still allocates comes with new numbers: the coins stored as text, a counter's new text and its layout.
        Assert.True(quiet >= Frames * 7 / 10, $"{quiet} of {Frames} frames allocated nothing; the rest {bytes.Sum() / Math.Max(1, Frames - quiet)} bytes each on average");
    }
}
