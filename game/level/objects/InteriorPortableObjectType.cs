/// <summary>Kinds of heavy interior objects.</summary>
public enum InteriorPortableObjectType
{
    None = 0,
    Trolley = 1,
    Chair = 2,
}
