/// <summary>A scenario that can put its end state in place at once, without playing.</summary>
public interface ISkippable
{
    void Skip();
}
