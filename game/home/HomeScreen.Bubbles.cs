public sealed partial class HomeScreen
{
    public void UpdateMetaBubble(bool afterInterruption)
    {
        if (_disableMetaBubble || Meta == null || !Meta.IsBubbleEnabled(ActiveRoom)) HideMetaBubble();
        else HomeSeams.ShowMetaBubble?.Invoke(afterInterruption);
    }

    public void HideMetaBubble() => HomeSeams.HideMetaBubble?.Invoke();

    public void HideMetaExtraBubble() => HomeSeams.HideMetaExtraBubble?.Invoke();

    public void UpdateMetaExtraBubble() => HomeSeams.UpdateMetaExtraBubble?.Invoke();
}
