using System.Globalization;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Profile;

/// <summary>Which friend animals the player owns: one flag per friend, set once and never cleared.</summary>
public static class FriendAnimals
{
    public const string KeyPrefix = "friendanimalid_";

    public static string Key(int friendId) => KeyPrefix + friendId.ToString(CultureInfo.InvariantCulture);

    public static bool IsOwned(int friendId) => World.Current.Preferences.GetInt(Key(friendId), 0) == 1;

    public static void Own(int friendId) => World.Current.Preferences.SetInt(Key(friendId), 1);
}
