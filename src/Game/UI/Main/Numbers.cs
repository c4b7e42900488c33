using System.Globalization;
using Menagerie.Game.Data;

namespace Menagerie.Game.UI.Main;

/// <summary>Whole numbers as the player's language groups them: gems and gem prices are never shortened to letters.</summary>
public static class Numbers
{
    public static string Grouped(int value)
    {
        var bag = LogicDataManager.Instance?.StringBagStorage;
        var culture = bag is null
            ? CultureInfo.InvariantCulture
            : CultureInfo.GetCultureInfo(StringBagStorage.ConvertCultureTypeString(bag.CurrentSupportedLanguage));
        return value.ToString("n0", culture);
    }
}
