/// <summary>Something dialog bubbles can appear over.</summary>
public interface ISpeaker
{
    Vector3 GetBubblePosition();
}
