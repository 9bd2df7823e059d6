/// <summary>A component that links to the neighbours of its kind among collected candidates (the neighbour base implements it).</summary>
public interface INeighbourLinked<T>
{
    void TryAddNeighbours(IReadOnlyList<T> candidates);
}
