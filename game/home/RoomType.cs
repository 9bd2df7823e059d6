/// <summary>The rooms of the house, stored as integers.</summary>
public enum RoomType
{
    None = 0,
    Bathroom = 1,
    Bedroom = 2,
    Kitchen = 3,
    LivingRoom = 4,
    Street = 5,
    General = 6,
    SecondFloor = 7,
    DayRoom = 8,
    Library = 9,
    BabyRoom = 10,
    Garden = 11,
    Barbeque = 12,
    Pool = 13,
    Wedding = 14,
}
