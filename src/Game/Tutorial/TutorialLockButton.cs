using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Tutorial;

/// <summary>A main-screen button that stays locked until its lesson's level: greyed, with a padlock, and refusing clicks.</summary>
public sealed class TutorialLockButton : Component
{
    public Button? button { get; set; }
    public Image? image { get; set; }
    public Sprite? spriteEnable { get; set; }
    public Sprite? spriteDisable { get; set; }
    public List<Node> enableObjects { get; set; } = [];
    public List<Node> disableObjects { get; set; } = [];
    public bool isLock { get; private set; }

    public void Enable(bool enable)
    {
        isLock = !enable;
        // A locked button neither lightens nor sinks, so it reads as not for now.
        if (button is not null) button.Enabled = enable;
        if (image is not null) CommonLogic.EnableSprite(image, enable ? spriteEnable : spriteDisable, useNativeSize: false);
        foreach (var node in enableObjects) node.SetActive(enable);
        foreach (var node in disableObjects) node.SetActive(!enable);
    }
}
