namespace Menagerie.Game.Tests.Data.Support;

/// <summary>Tests that run a world, or touch the tables' shared statics, run one at a time: only one world runs at once.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WorldCollection
{
    public const string Name = "World";
}
