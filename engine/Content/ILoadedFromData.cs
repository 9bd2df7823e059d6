namespace Engine.Content;

/// <summary>A component that wants a call once its fields were filled from data, before it wakes.</summary>
public interface ILoadedFromData
{
    void OnLoadedFromData();
}
