/*
 * Tells Image.Emit whether to stretch, nine-slice or partly fill.
 */
namespace Menagerie.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }
