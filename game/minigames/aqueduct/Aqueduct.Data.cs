public partial class Aqueduct
{
    /// <summary>The stored aqueduct board: the generated tiles in creation order.</summary>
    [Serializable]
    public class Data
    {
        public List<AqueductElement.Data> elementsData = new();
    }
}
