/*
 * Clones star objects from a template, as many as the product is worth, and recolours them
 * together when the cell's state changes.
 */
using Engine;

/// <summary>The row of stars of a picker cell.</summary>
public sealed class SkinElementStarsHandler : Behaviour
{
    public SkinElementStar? _skinElementStarTemplate;

    readonly List<SkinElementStar> _stars = new();

    public IReadOnlyList<SkinElementStar> Stars => _stars;

    /// <summary>
    /// Adds to the stars already there; a count of zero or less adds none.
    /// </summary>
    public void CreateStars(int count)
    {
        if (_skinElementStarTemplate == null) return;
        for (var i = 0; i < count; i++)
        {
            var star = Instantiate(_skinElementStarTemplate, transform);
            star.gameObject.SetActive(true);
            _stars.Add(star);
        }
    }

    public void SetSelected(bool selected)
    {
        foreach (var s in _stars)
            if (s != null) s.SetSelected(selected);
    }
}
