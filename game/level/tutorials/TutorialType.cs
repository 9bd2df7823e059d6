/// <summary>The kind of a blocker tutorial (kept for callers; not read).</summary>
public enum TutorialType
{
    None = 0,
}
