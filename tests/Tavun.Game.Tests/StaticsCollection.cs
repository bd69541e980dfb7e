/*
 * Keeps tests that share static state from running beside other collections.
 */
using Xunit;

namespace Tavun.Game.Tests;

[CollectionDefinition("Statics", DisableParallelization = true)]
public sealed class StaticsCollection;
