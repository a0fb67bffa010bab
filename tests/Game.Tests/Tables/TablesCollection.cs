namespace Game.Tests.Tables;

// Table reading shares one decompression buffer and one random source per process.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TablesCollection
{
    public const string Name = "Tables";
}
