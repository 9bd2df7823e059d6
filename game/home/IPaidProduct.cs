/// <summary>A decor set offered to the player.</summary>
public interface IPaidProduct
{
    HousePartSetType HouseType { get; }
    bool IsAnyNewProductOfSetWasPurchase { get; set; }
    bool IsFullSet { get; }
}
