/// <summary>A character that wears hats and suits.</summary>
public interface ILookController
{
    void SetHat(string id);
    void SetSuit(string id);
    void UpdateClothes();
}
