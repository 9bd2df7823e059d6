using Engine;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Tests.Game.Foundation;

/// <summary>
/// Records the candidates it is offered, leaving itself out, so the length of Linked shows how many
/// others took part.
/// </summary>
public sealed class TestNeighbour : Behaviour, INeighbourLinked<TestNeighbour>
{
    public readonly List<TestNeighbour> Linked = new();
    public void TryAddNeighbours(IReadOnlyList<TestNeighbour> candidates)
    {
        foreach (var c in candidates) if (c != this) Linked.Add(c);
    }
}

/// <summary>
/// The settable field lets a test decide which camera the interface reports.
/// </summary>
public sealed class TestGameplayCamera : Behaviour, IGameplayCamera
{
    public Camera? Cam;
    public Camera? Camera => Cam;
}

public class HelpersSceneTests
{
    [Fact]
    public void Neighbours_are_the_active_descendants_in_hierarchy_order_each_linked_to_the_others()
    {
        var rt = EngineRuntime.Reset();
        var root = new GameObject("Root");
        // The root carries the component too, which proves that only descendants are collected.
        root.AddComponent<TestNeighbour>();
        GameObject Child(string name, Transform parent)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            go.AddComponent<TestNeighbour>();
            return go;
        }
        var a = Child("A", root.transform);
        var a1 = Child("A1", a.transform);
        var b = Child("B", root.transform);
        var off = Child("Off", root.transform);
        off.SetActive(false);
        var list = root.CollectObjects<TestNeighbour>();
        Assert.Equal(new[] { "A", "A1", "B" }, list.Select(n => n.name));
        // Three candidates (A, A1, B) minus itself leave two. The inactive object is not among
        // them, and the root is never linked.
        Assert.Equal(2, list[0].Linked.Count);
        Assert.Empty(root.GetComponent<TestNeighbour>()!.Linked);
    }

    [Fact]
    public void World_points_map_into_a_ui_rectangle_through_the_gameplay_and_ui_cameras()
    {
        var rt = EngineRuntime.Reset();
        Screen.SetSize(800, 600);
        var rect = new GameObject("Rect").AddComponent<RectTransform>();
        // With no gameplay camera in the scene the conversion must report failure, not throw.
        Assert.False(Helpers.WorldToScreenPoint(Vector3.Zero, rect, out _));

        var camGo = new GameObject("Gameplay");
        // Standing back on the z axis keeps both test points in view, with larger x further right.
        camGo.transform.position = new Vector3(0, 0, -10);
        var provider = camGo.AddComponent<TestGameplayCamera>();
        provider.Cam = camGo.AddComponent<Camera>();
        Assert.True(Helpers.WorldToScreenPoint(Vector3.Zero, rect, out var centre));
        Assert.True(Helpers.WorldToScreenPoint(new Vector3(1, 0, 0), rect, out var right));
        Assert.True(right.X > centre.X);
    }

    [Fact]
    public void Edit_time_helpers_stay_out_of_the_run()
    {
        var rt = EngineRuntime.Reset();
        var go = new GameObject("Marker");
        go.AddComponent<SphereGizmo>();
        // One frame is enough for the gizmo to remove itself from the object.
        rt.Tick(1 / 60f);
        Assert.Null(go.GetComponent<SphereGizmo>());

        var row = new GameObject("Row").AddComponent<Vesk.Extensions.Aligner>();
        var items = Enumerable.Range(0, 3).Select(i => new GameObject("I" + i).transform).ToArray();
        row._items = items;
        row._margin = 2f;
        // Called by hand, as the editor would do. Three items with a margin of 2 are centred on
        // zero: -2, 0, 2.
        row.OnValidate();
        Assert.Equal(new[] { -2f, 0f, 2f }, items.Select(t => t.localPosition.X));
    }
}
