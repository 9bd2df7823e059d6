/// <summary>The role of an aqueduct tile.</summary>
public enum AqueductElementType
{
    Source = 0,
    Connector = 1,
    Target = 2,
}
