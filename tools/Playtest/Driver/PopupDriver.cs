using Menagerie.Engine.Scenes;
using Menagerie.Game.Services;
using Menagerie.Game.UI;

namespace Menagerie.Playtest.Driver;

/// <summary>The popups and adverts as a player meets them: the open popup of a kind, its buttons, and watching an advert to its end.</summary>
public static class PopupDriver
{
    /// <summary>The top open popup of this class, or none.</summary>
    public static T? Popup<T>(this GameDriver game) where T : UIPopupBase =>
        GUIManager.Instance?.PopupController.Popups.OfType<T>().LastOrDefault(static p => p.IsActive());

    /// <summary>Waits for a popup of this class to open and finish its opening.</summary>
    public static T NeedPopup<T>(this GameDriver game, float timeoutSeconds = 5) where T : UIPopupBase
    {
        if (!game.WaitUntil(() => game.Popup<T>() is not null, timeoutSeconds))
            throw new InvalidOperationException($"No {typeof(T).Name} opened; open: {OpenPopups()}");
        game.Wait(0.4f);
        return game.Popup<T>()!;
    }

    /// <summary>Clicks a named button inside a popup.</summary>
    public static void ClickIn(this GameDriver game, UIPopupBase popup, string button) =>
        game.Click(popup.Node.FindDeep(button) ?? throw new InvalidOperationException($"{popup.Node.Name} has no {button}"));

    public static string OpenPopups() =>
        string.Join(", ", GUIManager.Instance?.PopupController.Popups.Select(static p => p.GetPopupType().ToString()) ?? []);

    /// <summary>Clicks a button that asks for an advert, watches the house advert to its end and closes it.</summary>
    public static void WatchAdvertAfter(this GameDriver game, Node button)
    {
        game.Click(button);
        if (!game.WaitUntil(() => game.Services.Adverts.Showing is not null, 10))
            throw new InvalidOperationException("No advert came: " + string.Join("; ", game.Errors));
        var advert = game.Services.Adverts.Showing!;
        game.Wait(HouseAdvertView.RewardedSeconds + 0.3f);
        if (!advert.HasPaid) throw new InvalidOperationException("The advert ended without paying");
        game.Click(advert.closeButton!.Node);
        game.Frames(2);
    }

    /// <summary>
    /// Answers the top popup as a player would: after a moment to read it, by its first visible okay, cancel or
    /// close button, else by the back key. False when no popup is open.
    /// </summary>
    public static bool AnswerTopPopup(this GameDriver game)
    {
        if (GUIManager.Instance?.PopupController.Popups is not { Count: > 0 } popups) return false;
        var popup = (UIPopupBase)popups[^1];
        game.Wait(2.5f);
        foreach (var name in new[] { "Button Okay", "Button OK", "Button Cancel", "Button Close" })
            if (popup.Node.FindDeep(name) is { ActiveInHierarchy: true } button)
            {
                game.Click(button);
                game.Wait(1);
                return true;
            }
        game.Press(Engine.Input.Key.Escape);
        game.Wait(1);
        return true;
    }
}
