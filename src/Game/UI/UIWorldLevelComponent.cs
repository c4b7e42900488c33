/*
 * Turns the player's level and the level table into an island number and a row of heart pictures.
 * LevelChanged recounts everything from the table, so it can be called again at any time;
 * GetNextEmptyExpIcon then reads the sprites it left on the hearts.
 */
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;

namespace Menagerie.Game.UI;

/// <summary>
/// The island's number and the hearts of its levels done. An island of ten levels fills five hearts, two
/// levels a heart; the last island shows none.
/// </summary>
public sealed class UIWorldLevelComponent : Component
{
    public Text? textLevel;
    public List<Image> images = [];
    public Sprite? enableSprite;
    public Sprite? halfSprite;
    public Sprite? disableSprite;
    public bool is10heart;

    protected override void OnCreated() => LevelChanged();

    public void LevelChanged()
    {
        if (LogicDataManager.Instance is not { } tables || UserManager.Instance is not { } user) return;
        var rows = tables.UserLevelDataStorage.UserLevelDataList;
        if (rows.Count == 0) return;
        // Level 1 is row 0; the clamp gives level 0 the first row and a level past the table the
        // last.
        int island = rows[Math.Clamp(user.Level - 1, 0, rows.Count - 1)].Island;
        int required = 0, done = 0;
        bool nextIsland = false;
        foreach (var row in rows)
        {
            // A row with a higher island number proves this is not the last island.
            if (row.Island > island) nextIsland = true;
            if (row.Island != island) continue;
            required++;
            if (row.Level < user.Level) done++;
        }
        is10heart = required == 10;
        if (textLevel is not null) textLevel.Value = island.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 0; i < images.Count; i++)
        {
            var heart = images[i];
            if (!nextIsland)
            {
                heart.Node.SetActive(false);
                continue;
            }
            if (is10heart)
            {
                // Three levels done give x = 1.5: heart 0 is full, heart 1 half (1.5 rounds up to
                // 2), heart 2 empty.
                float x = done * 0.5f;
                heart.Node.SetActive(i < 5);
                Set(heart, (int)x > i ? enableSprite : MathF.Ceiling(x) > i ? halfSprite : disableSprite);
            }
            else
            {
                heart.Node.SetActive(i < required);
                Set(heart, i < done ? enableSprite : disableSprite);
            }
        }
    }

    static void Set(Image image, Sprite? sprite) => CommonLogic.EnableSprite(image, sprite, useNativeSize: false);

    /// <summary>The first shown heart still empty or half full, where a level-up's orb lands.</summary>
    public Image? GetNextEmptyExpIcon()
    {
        // Hidden hearts don't count, so on the last island, or with every heart full, the answer
        // is null.
        foreach (var heart in images)
            if (heart.Node.ActiveSelf && heart.Sprite is not null && (heart.Sprite == disableSprite || heart.Sprite == halfSprite)) return heart;
        return null;
    }
}
