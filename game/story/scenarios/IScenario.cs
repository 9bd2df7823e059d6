using System.Collections;

/// <summary>What the scenario runner plays.</summary>
public interface IScenario
{
    void Destroy();
    IEnumerator Run();
}
