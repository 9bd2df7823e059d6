using Xunit;

// The engine keeps one current runtime; cases run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
