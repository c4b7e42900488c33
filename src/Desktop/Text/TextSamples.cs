namespace Menagerie.Desktop.Text;

/// <summary>
/// One short game line in each of the fifteen languages, each in its own script with digits and ∞:
/// the lines the specimen draws and the font subset is checked against. Thai marks its word breaks
/// with zero-width spaces, as the string bags do.
/// </summary>
public static class TextSamples
{
    const string AllFont = "NotoSansCJKjp-Black";
    const string TurkishFont = "NotoSans-Bold";
    const string ThaiFont = "NotoSansThai-Black";

    public static readonly IReadOnlyList<TextSample> All =
    [
        new("en", "English", AllFont, "Merge two animals to find a new friend! 1,234 coins ∞"),
        new("ko", "한국어", AllFont, "동물 두 마리를 합쳐서 새 친구를 만나 보세요! 코인 1,234개 ∞"),
        new("ja", "日本語", AllFont, "どうぶつを2ひき合わせて、新しいなかまに会いに行こう！コイン1,234枚 ∞"),
        new("sc", "简体中文", AllFont, "合并两只动物，认识一位新朋友吧！获得1,234金币 ∞"),
        new("tc", "繁體中文", AllFont, "合併兩隻動物，認識一位新朋友吧！獲得1,234金幣 ∞"),
        new("es", "Español", AllFont, "¡Junta dos animales y conoce a un nuevo amigo! 1.234 monedas ∞"),
        new("br", "Português (Brasil)", AllFont, "Junte dois animais e conheça um novo amiguinho! 1.234 moedas ∞"),
        new("fr", "Français", AllFont, "Fusionne deux animaux pour rencontrer un nouvel ami\u202F! 1\u202F234 pièces ∞"),
        new("de", "Deutsch", AllFont, "Vereine zwei Tiere und finde einen neuen Freund! 1.234 Münzen ∞"),
        new("ru", "Русский", AllFont, "Соедини двух зверят и найди нового друга! 1\u00A0234 монеты ∞"),
        new("vn", "Tiếng Việt", AllFont, "Ghép hai con vật để tìm thêm một người bạn mới! 1.234 xu ∞"),
        new("th", "ไทย", ThaiFont, "รวม\u200Bสัตว์\u200Bสอง\u200Bตัว\u200Bเพื่อ\u200Bพบ\u200Bเพื่อน\u200Bใหม่\u200Bกัน\u200Bเถอะ! 1,234 เหรียญ ∞"),
        new("id", "Bahasa Indonesia", AllFont, "Gabungkan dua hewan untuk bertemu teman baru! 1.234 koin ∞"),
        new("it", "Italiano", AllFont, "Unisci due animali e trova un nuovo amico! 1.234 monete ∞"),
        new("tr", "Türkçe", TurkishFont, "İki hayvanı birleştir, yeni dostunla tanış! Ağaçta 1.234 altın var ∞"),
    ];
}
