using Engine;

/// <summary>One hat or suit: the objects that make it up.</summary>
public class ObjectCustomizationContainer
{
    public string _id = "";
    public List<GameObject?> _subject = new();

    public string Id => _id;

    public void SetActive(bool value)
    {
        foreach (var subject in _subject)
            if (subject != null) subject!.SetActive(value);
    }
}
