namespace Menagerie.Engine.Scenes;

/// <summary>
/// A component that answers messages sent to its node by name, for set-up methods and animation events
/// that data names rather than code. It maps the name to a method itself; unknown names return false.
/// </summary>
public interface IMessageReceiver
{
    bool ReceiveMessage(string name, object? argument);
}
