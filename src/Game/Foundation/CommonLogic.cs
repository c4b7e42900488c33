using System.Globalization;
using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Game.Foundation;

/// <summary>
/// Shared helpers: the game clock and daily resets, random picks and chances, cameras by layer, UI sprites,
/// number texts and the shared waits of timed routines. Time and chance come only from the host.
/// </summary>
public static class CommonLogic
{
    public const int multiplyScalingUnit = 1000;
    public const double divisionSclingUnit = 0.001;
    public const double multiplyDecimalPoint = 10.0;
    public const string scalingStringFormat = "{0:0.0}{1}";

    // Waits hold no state, so every routine that waits these lengths shares one object.
    public static readonly Wait WaitForSeconds_1 = Wait.Seconds(1f);
    public static readonly Wait WaitForSeconds_2 = Wait.Seconds(2f);
    public static readonly Wait WaitForSeconds_05 = Wait.Seconds(0.5f);
    public static readonly Wait WaitForSeconds_02 = Wait.Seconds(0.2f);

    /// <summary>Entry n stands for 1000^(n + 1).</summary>
    public static IReadOnlyList<string> scalingUnitArray => BigInteger.scalingUnitStringArray;

    static readonly Color[] gradeColors =
    [
        new(1, 1, 1, 1), new(0, 1, 0, 1), new(0.2f, 0.4f, 1, 1), new(0.5f, 0, 0.5f, 1),
        new(1, 1, 0, 1), new(1, 0.4f, 0, 1), new(1, 0, 0, 1),
    ];

    /// <summary>Shuffle's own generator, forked from the world's source on first use.</summary>
    static Random? rng;

    static CommonLogic() => Statics.Register(static () => rng = null);

    // ---- time ----------------------------------------------------------------------------------

    /// <summary>The device's local date and time: the clock of timers, daily resets and expiry times.</summary>
    public static DateTime GetCurrentTime() => World.Current.Platform.Clock.GetLocalNow().DateTime;

    /// <summary>The latest moment at <paramref name="resetHour"/>:00 that is not after <paramref name="time"/>.</summary>
    public static DateTime GetLastResetTime(DateTime time, int resetHour)
    {
        var today = time.Date.AddHours(resetHour);
        return time.Hour < resetHour ? today.AddDays(-1) : today;
    }

    /// <summary>The first moment at <paramref name="resetHour"/>:00 that is after <paramref name="time"/>'s hour.</summary>
    public static DateTime GetNextResetTime(DateTime time, int resetHour)
    {
        var today = time.Date.AddHours(resetHour);
        return time.Hour < resetHour ? today : today.AddDays(1);
    }

    // ---- chance --------------------------------------------------------------------------------

    /// <summary>True with <paramref name="value"/> percent probability.</summary>
    public static bool CheckChance(int value) => World.Current.Random.Range(0, 100000) < value * 1000;

    /// <summary>True with <paramref name="value"/> percent probability, at 0.001 % resolution.</summary>
    public static bool CheckChance(float value) => value * 1000 > World.Current.Random.Range(0, 100000);

    /// <summary>Uniform over min..max, both included.</summary>
    public static int GetRandomValue(int min, int max) => World.Current.Random.Range(min, max + 1);

    /// <summary>Uniform over min..max, both included.</summary>
    public static float GetRandomValue(float min, float max) => World.Current.Random.Range(min, max);

    /// <summary>A uniform draw rounded to <paramref name="point"/> decimal places, halves to even.</summary>
    public static float GetRandomValue(float min, float max, int point) =>
        MathF.Round(World.Current.Random.Range(min, max), point, MidpointRounding.ToEven);

    /// <summary>
    /// A weighted pick. The draw runs over 0..Σw, so index 0 has one chance more than its weight; with
    /// all weights 0 it is always index 0, and another index of weight 0 never wins.
    /// </summary>
    public static int GetRandomTargetIndex(IReadOnlyList<int> weights)
    {
        int total = 1;
        foreach (int w in weights) total += w;
        int r = World.Current.Random.Range(0, total);
        for (int i = 0; ; i++)
        {
            if (i >= weights.Count) return Math.Max(0, weights.Count - 1);
            r -= weights[i];
            if (r <= 0) return i;
        }
    }

    /// <summary>Shuffles in place with a generator of its own, so it does not move the world's sequence.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        if (list.Count < 2) return;
        rng ??= World.Current.Random.Fork();
        for (int n = list.Count; n > 1; n--)
        {
            int k = rng.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    // ---- cameras and UI ------------------------------------------------------------------------

    /// <summary>The first enabled camera that draws <paramref name="layer"/>, or none.</summary>
    public static Camera? FindCameraForLayer(int layer) => World.Current.Cameras.ForLayer(layer);

    /// <summary>
    /// A point seen by the camera of one layer, placed at the same spot on screen (and the same distance)
    /// for the camera of another layer; unchanged when either camera is missing.
    /// </summary>
    public static Vector3 ConvertPosition(Vector3 pos, int positionLayer, int targetLayer)
    {
        var from = FindCameraForLayer(positionLayer);
        var to = FindCameraForLayer(targetLayer);
        if (from is null || to is null) return pos;
        var screen = from.WorldToScreenPoint(pos);
        var ray = to.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        float along = Vector3.Dot(ray.Direction, to.Node.Forward);
        if (MathF.Abs(along) < 1e-6f) return pos;
        return to.Node.Position + ray.Direction * (screen.Z / along);
    }

    /// <summary>Shows a sprite in opaque-ish white, optionally at its own size scaled by <paramref name="adjustDeltaSize"/>.</summary>
    public static void EnableSprite(Image image, Sprite? sprite, bool useNativeSize = true, float adjustDeltaSize = 1f, float alpha = 1f)
    {
        if (sprite is null)
        {
            DisableSprite(image);
            return;
        }
        image.Color = Color.White.WithAlpha(alpha);
        image.Sprite = sprite;
        if (!useNativeSize) return;
        image.SetNativeSize();
        if (adjustDeltaSize != 1f) image.Rect.SizeDelta *= adjustDeltaSize;
    }

    /// <summary>Shows a sprite in opaque white at the given size.</summary>
    public static void EnableSprite(Image image, Sprite? sprite, float x, float y)
    {
        if (sprite is null)
        {
            DisableSprite(image);
            return;
        }
        image.Color = Color.White;
        image.Sprite = sprite;
        image.Rect.SizeDelta = new Vector2(x, y);
    }

    public static void DisableSprite(Image image)
    {
        image.Color = Color.Clear;
        image.Sprite = null;
    }

    /// <summary>Sets the sorting order of every canvas in the tree, depth first.</summary>
    public static void SetLayerSortingRecursively(Node go, int order)
    {
        if (go.Get<Canvas>() is { } canvas) canvas.SortingOrder = order;
        foreach (var child in go.Children) SetLayerSortingRecursively(child, order);
    }

    public static void ApplicationQuit() => World.Current.RequestQuit();

    // ---- numbers -------------------------------------------------------------------------------

    public static string ConvertScalingNumber(BigInteger number) => number.ToAlphabetString();

    /// <summary>The alphabet notation for a 64-bit float, cut (not rounded) to one decimal.</summary>
    public static string ConvertScalingNumber(double number)
    {
        double magnitude = Math.Abs(number);
        if (magnitude < multiplyScalingUnit) return ((long)number).ToString(CultureInfo.CurrentCulture);
        for (int n = scalingUnitArray.Count; n >= 1; n--)
        {
            double scaled = magnitude / Math.Pow(multiplyScalingUnit, n);
            if (scaled < 1) continue;
            double shown = Math.Truncate(scaled * multiplyDecimalPoint) / multiplyDecimalPoint;
            return string.Format(CultureInfo.CurrentCulture, scalingStringFormat, number < 0 ? -shown : shown, scalingUnitArray[n - 1]);
        }
        return ((long)number).ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>1000^(n + 1) for the unit letter at entry n; 1 for any other text.</summary>
    public static double ConvertAlphabetUnitStringToDoubleValue(string unitString)
    {
        for (int n = 0; n < scalingUnitArray.Count; n++)
            if (scalingUnitArray[n] == unitString) return Math.Pow(multiplyScalingUnit, n + 1);
        return 1;
    }

    /// <summary>A version as one comparable number: every part two digits wide, so 1.2.10 gives 10210.</summary>
    public static int ParseVersion(string versionString)
    {
        var parts = versionString.Split('.').Select(p => p.Length == 1 ? "0" + p : p);
        return int.Parse(string.Concat(parts), NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    /// <summary>The next number of a stored counter per type, starting at 1.</summary>
    public static int GetInstanceId(string type)
    {
        var prefs = World.Current.Preferences;
        string key = "instanceid_" + type;
        int id = prefs.GetInt(key, 1);
        prefs.SetInt(key, id + 1);
        return id;
    }

    /// <summary>The colour of grades 1 to 7; white for any other.</summary>
    public static Color GetGradeColor(int grade) =>
        grade >= 1 && grade <= gradeColors.Length ? gradeColors[grade - 1] : Color.White;
}
