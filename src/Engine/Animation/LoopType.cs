/*
 * Restart repeats each pass forwards; Yoyo runs every second pass backwards.
 */
namespace Menagerie.Engine.Animation;

public enum LoopType { Restart, Yoyo }
