public partial class ResultScreen
{
    public sealed class Parameters
    {
        public bool IsWin { get; set; }
        /// <summary>
        /// A negative amount is treated as 0 wherever it is shown or paid.
        /// </summary>
        public int EarnMoney { get; set; }
        public bool ShowRateApp { get; set; }
        public int Level { get; set; }
    }

    public sealed class Result
    {
        public bool IsGoingHome { get; set; }
    }
}
