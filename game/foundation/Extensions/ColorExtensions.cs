/*
 * Copies a colour with its alpha replaced, without clamping it here.
 */
using Engine;

namespace Vesk.Extensions;

public static class ColorExtensions
{
    public static Color SetA(this Color c, float a) => new(c.r, c.g, c.b, a);
}
