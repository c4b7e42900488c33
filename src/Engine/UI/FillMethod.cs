/*
 * Picks how Image reveals a partial fill: along an axis or around the centre.
 */
namespace Menagerie.Engine.UI;

public enum FillMethod { Horizontal, Vertical, Radial360 }
