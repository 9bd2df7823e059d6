public sealed partial class UIAlert
{
    /// <summary>What an alert shows and how it goes away.</summary>
    public sealed class Options
    {
        /// <summary>A localisation key.</summary>
        public string? Message;
        /// <summary>Seconds shown; 0 or less: until hidden.</summary>
        public float Duration = 1f;
        public bool EnableShade;
        public bool EnableLoadingIndicator;
        public bool EnableCloseByClick = true;
    }
}
