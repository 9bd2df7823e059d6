public partial class BaseCharacter
{
    /// <summary>The seat the character sits on now; none while standing.</summary>
    public SitPlace? SitPlace { get; set; }
}
