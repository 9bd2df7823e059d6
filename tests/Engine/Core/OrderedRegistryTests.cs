/*
 * Runs short scripts of add, remove and insert against an OrderedRegistry and a plain List side by
 * side, and compares order, count and indexes after each step. The list is the model, so a
 * registry that drifts fails at the step where it does.
 */
using Engine;
using Xunit;

namespace Tests.Engine.Core;

/// <summary>The registries keep the order a plain list would, whatever is added, removed and moved.</summary>
public class OrderedRegistryTests
{
    [Theory]
    [InlineData("+a +b +c -b +d", "a c d")]
    [InlineData("+a +a +b", "a b")]
    [InlineData("+a +b -a +a", "b a")]
    [InlineData("+a +b +c -a -b -c +d", "d")]
    [InlineData("+a +b +c +d -b i0c", "c a d")]
    [InlineData("+a +b +c -a i9a", "b c a")]
    [InlineData("+a +b +c -c -x", "a b")]
    public void Operations_leave_the_order_of_a_list(string ops, string expected)
    {
        var items = new Dictionary<string, object>();
        object Item(string n) => items.TryGetValue(n, out var o) ? o : items[n] = n;
        var reg = new OrderedRegistry<object>();
        var list = new List<object>();
        foreach (var op in ops.Split(' '))
        {
            // The last character is the item and the first the operation; an insert has its index
            // between, so "i0c" puts c at 0.
            var name = op[^1..];
            switch (op[0])
            {
                // A second add of the same item must keep its first place, so the model skips it.
                case '+': if (!list.Contains(Item(name))) list.Add(Item(name)); reg.Add(Item(name)); break;
                case '-': list.Remove(Item(name)); reg.Remove(Item(name)); break;
                default:
                    // The index counts after the item is taken out and is clamped to the list:
                    // "i9a" on "b c" gives "b c a".
                    var at = int.Parse(op[1..^1]);
                    list.Remove(Item(name));
                    list.Insert(Math.Clamp(at, 0, list.Count), Item(name));
                    reg.Insert(at, Item(name));
                    break;
            }
            Assert.Equal(list, reg.Items);
            Assert.Equal(list.Count, reg.Count);
            foreach (var o in list) Assert.Equal(list.IndexOf(o), reg.IndexOf(o));
        }
        Assert.Equal(expected, string.Join(" ", reg.Items));
    }
}
