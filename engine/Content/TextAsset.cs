namespace Engine.Content;

/// <summary>A text file of the content folder.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text) { this.name = name; this.text = text; }
    public string name { get; }
    public string text { get; }
}
