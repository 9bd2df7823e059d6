/// <summary>A character that can celebrate.</summary>
public interface IPositiveReacting
{
    void SetPositiveReactionAnimation();
}
