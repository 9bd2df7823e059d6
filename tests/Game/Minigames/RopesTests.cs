/*
 * Checks the rope puzzle on small boards built in code and on the layouts shipped as JSON
 * templates. A Board resets the engine, lines up sockets and plugs and starts the game; a test
 * then moves plugs directly, through pointer events or by editing their crossing lists, ticks time
 * where a flight has to finish, and compares the lists as text. The shipped layouts are checked
 * for list length and crossing parity, then searched breadth first for a solution with
 * RopeConnector.ApplyRule, the same rule that TheCrossingRule pins down case by case.
 */
using Engine;
using Engine.Content;
using Engine.Rendering;
using Engine.UI;
using Minigames;
using Xunit;

namespace Tests.Game.Minigames;

/// <summary>The crossing rule, the moves of the plugs and every shipped layout.</summary>
public class RopesTests
{
    sealed class Board
    {
        /// <summary>
        /// Being a field initializer, the reset runs before the constructor body creates its first
        /// object.
        /// </summary>
        public EngineRuntime Rt = EngineRuntime.Reset();
        public Ropes Root;
        public List<RopeSocket> Sockets = new();
        public List<RopeConnector> Plugs = new();

        public Board(int sockets, params int[] plugSockets)
        {
            var go = new GameObject("Ropes");
            Root = go.AddComponent<Ropes>();
            // Set before any socket or plug is activated, so code that runs on activation can
            // already find this root.
            MiniGameBase.Current = Root;
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.orthographic = true;
            Root._camera = camera;
            for (var i = 0; i < sockets; i++)
            {
                var s = new GameObject("Socket" + i);
                // Inactive until _index is assigned, so that activation does not see the default
                // index 0.
                s.SetActive(false);
                // Socket i stands at x = i - 2, one unit apart; the positions used in the tests
                // below rely on this.
                s.transform.position = new Vector3(-2 + i, 0, 0);
                var socket = s.AddComponent<RopeSocket>();
                socket._index = i;
                s.SetActive(true);
                Sockets.Add(socket);
            }
            foreach (var at in plugSockets)
            {
                var p = new GameObject("Plug" + Plugs.Count);
                p.SetActive(false);
                var plug = p.AddComponent<RopeConnector>();
                p.SetActive(true);
                // The link is held on both sides, plug to socket and socket to plug, so both must
                // be set before the plug is placed.
                plug.SetSocket(Sockets[at]);
                Sockets[at].SetConnector(plug);
                p.transform.position = Sockets[at].GetConnectorPosition();
                Plugs.Add(plug);
            }
            Root.StartGame();
        }

        /// <summary>
        /// Takes indices and skips the pointer; the lists can be read right after it without a
        /// tick.
        /// </summary>
        public void Move(int plug, int socket) => Plugs[plug].SetToSocket(Sockets[socket], false);

        /// <summary>
        /// Writes one section per plug, its entries in stored order: "+1,+2 | +0 | " means plug 0
        /// passed 1 and then 2, plug 1 holds one entry and plug 2 none.
        /// </summary>
        public string Lists() => string.Join(" | ", Plugs.Select(p => string.Join(",", p.IntersectedRopes.Select(e => (e.direction > 0 ? "+" : "-") + Plugs.IndexOf(e.rope!)))));

        public void Seconds(float s)
        {
            for (var t = 0f; t < s; t += 1 / 60f) Rt.Tick(1 / 60f);
        }
    }

    /// <summary>
    /// An opposite entry for the same plug cancels, otherwise the pass is appended. With neighbour
    /// true the opposite entry may stand anywhere: "-1,+2" with +1 leaves "+2". With neighbour
    /// false only the last entry counts, so the same list grows to "-1,+2,+1", while "+2,-1"
    /// shrinks to "+2".
    /// </summary>
    [Theory]
    [InlineData("", 1, true, "+1")]
    [InlineData("+1", 1, true, "+1,+1")]
    [InlineData("-1,+2", -1, true, "-1,+2,-1")]
    [InlineData("-1,+2", 1, true, "+2")]
    [InlineData("-1,+2", 1, false, "-1,+2,+1")]
    [InlineData("+2,-1", 1, false, "+2")]
    [InlineData("+2,-1", -1, false, "+2,-1,-1")]
    public void TheCrossingRule(string list, int direction, bool neighbour, string expected)
    {
        var b = new Board(5, 0, 1, 2);
        var p = b.Plugs;
        // Each item is a sign and one digit, so "-1" becomes direction -1 and plug 1. An empty
        // string needs its own branch because Split would return one empty item.
        var entries = list.Length == 0 ? new List<RopeConnector.IntersectionRope>() : list.Split(',')
            .Select(e => new RopeConnector.IntersectionRope(e[0] == '+' ? 1 : -1, p[e[1] - '0'])).ToList();
        RopeConnector.ApplyRule(entries, direction, p[1], neighbour);
        Assert.Equal(expected, string.Join(",", entries.Select(e => (e.direction > 0 ? "+" : "-") + p.IndexOf(e.rope!))));
    }

    [Fact]
    public void MovingPastANeighbourAndBackEmptiesBothListsAndSolvesThePuzzle()
    {
        var b = new Board(4, 0, 1);
        // Going from socket 0 to 2 passes plug 1 on socket 1, so both plugs record a + entry; the
        // way back is the opposite direction and cancels both.
        b.Move(0, 2);
        Assert.Equal("+1 | +0", b.Lists());
        Assert.Equal(MiniGameBase.State.InProgress, b.Root.GameState);
        b.Move(0, 0);
        Assert.Equal(" | ", b.Lists());
        Assert.Equal(MiniGameBase.State.Completed, b.Root.GameState);
    }

    [Fact]
    public void APlugCarriedPastTwoUpdatesTheFirstAsNeighbourAndTheSecondAgainstItsLastEntry()
    {
        var b = new Board(5, 0, 1, 2);
        // Only plug 2's list is seeded, to set it apart from plug 0's. Plug 0 meets plug 1 first,
        // as neighbour, then plug 2, where only the last entry is compared: plug 0 ends with +1
        // and so appends +2, plug 2 ends with -0 and loses it.
        b.Plugs[2].AddIntersectedRope(-1, b.Plugs[0]);
        b.Move(0, 3);
        // The second plug's last entry was the opposite move past plug 0: it cancels.
        Assert.Equal("+1,+2 | +0 | ", b.Lists());
    }

    [Fact]
    public void AMoveBeyondTheLimitIsRefusedAndTheListsStay()
    {
        var b = new Board(4, 0, 1);
        Assert.Equal(4, b.Root.MaxIntersectionLimit);
        // Fills both lists to the limit of 4 with the same direction, so one more pass to the
        // right would make 5 instead of cancelling.
        for (var i = 0; i < 4; i++)
        {
            b.Plugs[0].AddIntersectedRope(1, b.Plugs[1]);
            b.Plugs[1].AddIntersectedRope(1, b.Plugs[0]);
        }
        var before = b.Lists();
        Assert.False(b.Root.IsIntersectionAvailable(b.Plugs[0], 0, 2));
        // Staying on its own socket passes no plug, so full lists do not forbid it.
        Assert.True(b.Root.IsIntersectionAvailable(b.Plugs[0], 0, 0));
        b.Plugs[0].transform.position = b.Sockets[2].transform.position;
        // The plug is let go over free socket 2, so only the limit can send it back; the second of
        // ticks lets it return.
        b.Plugs[0].Release();
        b.Seconds(1f);
        Assert.Same(b.Sockets[0], b.Plugs[0].Socket);
        Assert.Equal(before, b.Lists());
    }

    [Fact]
    public void ReleasedOverAnOccupiedSocketThePlugFliesBackAndNothingChanges()
    {
        var b = new Board(4, 0, 1);
        b.Plugs[0].OnPointerDown(new PointerEventData(null));
        b.Seconds(0.2f);
        Assert.Equal(RopeConnector.State.Active, b.Plugs[0].ActiveState);
        // Slightly off centre, yet socket 1 is still the nearest, and plug 1 occupies it.
        b.Plugs[0].transform.position = b.Sockets[1].transform.position + new Vector3(0.1f, 0, 0);
        b.Plugs[0].OnPointerUp(new PointerEventData(null));
        b.Seconds(1f);
        Assert.Same(b.Sockets[0], b.Plugs[0].Socket);
        Assert.Same(b.Plugs[1], b.Sockets[1].Connector);
        Assert.Equal(" | ", b.Lists());
        Assert.Equal(RopeConnector.State.Default, b.Plugs[0].ActiveState);
        Assert.Null(b.Root.ActiveConnector);
    }

    [Fact]
    public void AQuickTapLeavesThePlugLiftedUntilASocketIsTapped()
    {
        var b = new Board(4, 0, 1);
        var plug = b.Plugs[0];
        // Down and up come without a tick between them, which is what makes this a tap and not a
        // drag.
        plug.OnPointerDown(new PointerEventData(null));
        plug.OnPointerUp(new PointerEventData(null));
        b.Seconds(0.5f);
        Assert.Equal(RopeConnector.State.Active, plug.ActiveState);
        // Another plug cannot be lifted meanwhile; a tap on a free socket past the other plug sends it there.
        b.Plugs[1].OnPointerDown(new PointerEventData(null));
        Assert.Equal(RopeConnector.State.Default, b.Plugs[1].ActiveState);
        b.Sockets[3].Tap();
        b.Seconds(1.5f);
        Assert.Same(b.Sockets[3], plug.Socket);
        Assert.Equal("+1 | +0", b.Lists());
    }

    [Fact]
    public void ATieInDistanceGoesToTheSocketRegisteredFirst()
    {
        var b = new Board(4, 0);
        // x = -0.5 is half a unit from socket 1 at -1 and from socket 2 at 0.
        Assert.Same(b.Sockets[1], b.Root.GetSocket(new Vector3(-0.5f, 0, 0)));
        // The last socket is at x = 1, so even a point four units past the row gets the nearest
        // socket, not null.
        Assert.Same(b.Sockets[3], b.Root.GetSocket(new Vector3(5f, 0, 0)));
    }

    /// <summary>Every layout the scenes ship: lists within the limit, crossing exactly as drawn, and solvable.</summary>
    [Fact]
    public void EveryShippedLayoutMatchesItsPictureAndCanBeSolved()
    {
        EngineRuntime.Reset();
        var names = Directory.GetFiles(Path.Combine(ContentPaths.Root, "templates/Minigames/Ropes"), "Level?_*.json")
            .Select(f => "Minigames/Ropes/" + Path.GetFileNameWithoutExtension(f)).ToList();
        // Keeps the test from passing on an empty or misplaced folder, where the loop would check
        // nothing.
        Assert.True(names.Count >= 10, string.Join(",", names));
        foreach (var name in names)
        {
            var layout = TemplateLibrary.Load(name)!;
            var plugs = layout.GetComponentsInChildren<RopeConnector>(true).ToList();
            var n = plugs.Count;
            Assert.InRange(n, 2, 4);
            var limit = Ropes.IntersectionLimits[n];
            var at = plugs.Select(p => p.Socket!.Index).ToArray();
            for (var i = 0; i < n; i++)
            {
                Assert.InRange(plugs[i].IntersectedRopes.Count, 0, limit);
                for (var j = i + 1; j < n; j++)
                {
                    // Uncrossed means the plugs stand left to right in index order. Each pass adds
                    // or removes one entry, so a crossed pair holds an odd count: plugs on sockets
                    // 2 and 1 are crossed and need 1 or 3 entries for each other.
                    var crossed = at[i] > at[j];
                    Assert.Equal(crossed, plugs[i].IntersectedRopes.Count(e => e.rope == plugs[j]) % 2 == 1);
                    Assert.Equal(crossed, plugs[j].IntersectedRopes.Count(e => e.rope == plugs[i]) % 2 == 1);
                }
            }
            Assert.True(plugs.Any(p => p.IntersectedRopes.Count > 0), name + " is already solved");
            Assert.True(Solvable(plugs, at, layout.GetComponentsInChildren<RopeSocket>(true).Length, limit), name + " cannot be solved");
        }
    }

    /// <summary>
    /// Breadth-first search over socket positions together with the crossing lists. False means
    /// that no solution was found within eight moves.
    /// </summary>
    static bool Solvable(List<RopeConnector> plugs, int[] start, int sockets, int limit)
    {
        var n = plugs.Count;
        var first = (start, plugs.Select(p => p.IntersectedRopes.ToList()).ToArray());
        // The order of entries belongs to the key, because the rule may look only at the last one;
        // equal positions with different lists are different states.
        string Key(int[] a, List<RopeConnector.IntersectionRope>[] l) =>
            string.Join(",", a) + "/" + string.Join("|", l.Select(x => string.Join(",", x.Select(e => e.direction + ":" + plugs.IndexOf(e.rope!)))));
        var seen = new HashSet<string> { Key(first.start, first.Item2) };
        var queue = new Queue<(int[] at, List<RopeConnector.IntersectionRope>[] lists, int depth)>();
        queue.Enqueue((first.start, first.Item2, 0));
        while (queue.Count > 0)
        {
            var (at, lists, depth) = queue.Dequeue();
            if (lists.All(l => l.Count == 0)) return true;
            if (depth >= 8) continue;
            for (var p = 0; p < n; p++)
                for (var to = 0; to < sockets; to++)
                {
                    if (to == at[p] || at.Contains(to)) continue;
                    var d = to < at[p] ? -1 : 1;
                    // ApplyRule edits the lists in place, so each candidate move works on its own
                    // copy.
                    var next = lists.Select(l => l.ToList()).ToArray();
                    var ok = true;
                    var flag = true;
                    // Visits the sockets strictly between start and target, nearest first: from 0
                    // to 3 it looks at 1 and 2.
                    for (var i = at[p] + d; i != to && ok; i += d)
                    {
                        var x = Array.IndexOf(at, i);
                        if (x < 0) continue;
                        // Both plugs record the pass with the mover's direction. The flag is true
                        // only for the first plug met, which is the neighbour.
                        RopeConnector.ApplyRule(next[p], d, plugs[x], flag);
                        RopeConnector.ApplyRule(next[x], d, plugs[p], flag);
                        // Checked after each pass, so a move that exceeds the limit on the way is
                        // dropped even if later passes would shorten a list.
                        ok = next[p].Count <= limit && next[x].Count <= limit;
                        flag = false;
                    }
                    if (!ok) continue;
                    var moved = (int[])at.Clone();
                    moved[p] = to;
                    // Add returns false for a state already seen, which keeps moves back and forth
                    // from being queued again.
                    if (seen.Add(Key(moved, next))) queue.Enqueue((moved, next, depth + 1));
                }
        }
        return false;
    }
}
