/// <summary>The level camera's part in a completed level; the gameplay camera implements it.</summary>
public interface ICompletionCamera
{
    void OnCompleteScene();
}
