/*
 * Shows the stage of the run by switching nodes on and off. GameManager calls OpenGame, then
 * SetTimer through the count-down, StartGame when it runs out and EndGame when the run is over.
 * ResetBt also carries state: GameManager.ResultShowing reads whether its node is active.
 */
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.CarGame;

/// <summary>The mini-game's panels: the count-down, the stick and the result with its reset button.</summary>
public sealed class UIManager : TMonoSingleton<UIManager>
{
    public Node? Main;
    public Node? Game;
    public Text? TimerText;
    public Node? ResetBt;
    /// <summary>The result's headline, which says whether the run finished or crashed.</summary>
    public Text? ResultText;

    public void OpenGame()
    {
        Main?.SetActive(false);
        Game?.SetActive(true);
        ResetBt?.SetActive(false);
        TimerText?.Node.SetActive(true);
    }

    public void OpenMain()
    {
        Main?.SetActive(true);
        Game?.SetActive(false);
    }

    public void StartGame()
    {
        ResetBt?.SetActive(false);
        TimerText?.Node.SetActive(false);
    }

    public void EndGame()
    {
        if (ResultText is not null)
        {
            // Car.Finish has this set two seconds before the result; a wall hit before the finish
            // leaves it false and gives the crash text.
            bool finished = GameManager.Instance?.IsFinished ?? false;
            ResultText.Value = LogicDataManager.Instance?.StringBagStorage.GetString(finished ? "car.finish" : "car.crash") ?? "";
        }
        ResetBt?.SetActive(true);
        TimerText?.Node.SetActive(false);
    }

    public void SetTimer(float time)
    {
        // Rounds to the nearest second, with halves going to the even number: 2.6 shows 3, but 2.5
        // shows 2.
        if (TimerText is not null) TimerText.Value = MathF.Round(time).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ResetGame()
    {
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        GameManager.Instance?.ResetGame();
    }
}
