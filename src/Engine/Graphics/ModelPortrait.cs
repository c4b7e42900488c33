using System.Numerics;

namespace Menagerie.Engine.Graphics;

/// <summary>How a model becomes a picture: which template, from where, and with what outline.</summary>
public sealed record ModelPortrait(string TemplatePath, Vector3 ViewAngles, float OutlineWidth, Color OutlineColor, bool Silhouette = false);
