namespace Quillot.Game.Tests;

/// <summary>Tests that set process-wide statics (level, mode) run one at a time in this collection.</summary>
[CollectionDefinition("statics", DisableParallelization = true)]
public sealed class StaticsCollection
{
}
