using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Services;

/// <summary>Empties the service mailbox once a frame: what had arrived when the last frame ended is delivered now.</summary>
public sealed class ServiceMailboxPump : Component
{
    int ready;

    protected override void OnEnable() => World.FrameEnded += MarkReady;

    protected override void OnDisable() => World.FrameEnded -= MarkReady;

    void MarkReady() => ready = ServiceMailbox.Waiting;

    protected override void Update()
    {
        int count = ready;
        ready = 0;
        ServiceMailbox.Deliver(World, count);
    }
}
