/// <summary>The HUD's hint handler as the quest helpers use it.</summary>
public interface IHintDisplay
{
    void ShowHint(string key, bool animated);
    void HideHint(bool animated);
}
