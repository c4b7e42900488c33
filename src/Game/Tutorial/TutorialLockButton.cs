using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Tutorial;

/// <summary>
/// A main-screen button that stays locked until its lesson's level: greyed, with a padlock. It still takes the
/// press (the screen answers with a click and refuses it) but no longer lights up under the pointer.
/// </summary>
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
        if (image is not null) CommonLogic.EnableSprite(image, enable ? spriteEnable : spriteDisable, useNativeSize: false);
        // Without a target the button keeps its colour: the tint under the pointer is for buttons that open.
        if (button is not null)
        {
            button.Target = enable ? image : null;
            if (enable) button.SetRestColor(Color.White);
        }
        foreach (var node in enableObjects) node.SetActive(enable);
        foreach (var node in disableObjects) node.SetActive(!enable);
    }
}
