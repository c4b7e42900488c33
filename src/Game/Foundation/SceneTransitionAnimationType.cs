/*
 * Picks the cover; the member's name completes its template's resource path.
 */
namespace Menagerie.Game.Foundation;

public enum SceneTransitionAnimationType { Basic = 0, FadeInOut = 1 }
