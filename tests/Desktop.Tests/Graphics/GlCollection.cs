namespace Menagerie.Desktop.Tests.Graphics;

/// <summary>Drawing tests share one context and never run side by side.</summary>
[CollectionDefinition(Name)]
public sealed class GlCollection : ICollectionFixture<GlFixture>
{
    public const string Name = "GL";
}
