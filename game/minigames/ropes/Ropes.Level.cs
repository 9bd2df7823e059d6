/*
 * Chooses which ropes level to play and builds it in the scene. PrepareGame settles on a preset
 * and a layout, reusing the pair kept in the statistics record until the game is completed or
 * skipped, and Build instantiates the preset's template and transfers the layout onto it. The
 * layout object is only read: its ropes, sockets and plugs are matched to the level's by their
 * index in the component search. Seat then moves the plugs to their sockets and rebuilds the
 * ropes.
 */
using Engine;

namespace Minigames;

public partial class Ropes
{
    /// <summary>
    /// Indexes into _levelPresets and that preset's layouts, or (-1, 0) when no pair was stored or
    /// drawn.
    /// </summary>
    public (int preset, int layout) Choice { get; private set; }

    public override void PrepareGame()
    {
        base.PrepareGame();
        LevelPreset? preset;
        GameObject? layout;
        if (!_isRandomLevelAvailable)
        {
            preset = defaultLevelPreset;
            layout = preset.presets.FirstOrDefault();
            Choice = (-1, 0);
        }
        else
        {
            var data = Record.RopesLevelData;
            // The stored pair may no longer fit the preset lists, so it is checked before it
            // serves as an index.
            if (data != null && !IsValidChoice(data.levelPreset, data.presetIndex))
            {
                Log.Warning($"Stored ropes layout ({data.levelPreset}, {data.presetIndex}) is outside the presets; a new one is drawn");
                data = null;
            }
            if (data == null && _levelPresets.Count > 0)
            {
                var a = RandomValues.Range(0, _levelPresets.Count);
                // An empty layout list still gets a range of one, so b is 0; the count check below
                // then leaves layout null and the template keeps its own arrangement.
                var b = RandomValues.Range(0, Math.Max(1, _levelPresets[a]?.presets.Count ?? 0));
                data = new Data { levelPreset = a, presetIndex = b };
                Record.RopesLevelData = data;
            }
            preset = data != null ? _levelPresets[data.levelPreset] : null;
            layout = data != null && preset != null && data.presetIndex < preset.presets.Count ? preset.presets[data.presetIndex] : null;
            Choice = data != null ? (data.levelPreset, data.presetIndex) : (-1, 0);
        }
        // Nothing is instantiated in this case, and Level keeps its previous value.
        if (preset?.defaultLevel == null)
        {
            Log.Error($"Ropes '{name}': no level template to build");
            return;
        }
        Build(preset.defaultLevel, layout);
    }

    bool IsValidChoice(int preset, int layout) =>
        preset >= 0 && preset < _levelPresets.Count && _levelPresets[preset] is { } p && p.defaultLevel != null && layout >= 0 && layout < p.presets.Count;

    void Build(GameObject template, GameObject? layout)
    {
        var level = Instantiate(template, _levelRoot ?? transform, false);
        level.SetActive(true);
        Level = level;
        var plugs = level.GetComponentsInChildren<RopeConnector>(true);
        if (plugs.Length is < 2 or > 4)
            Log.Error($"Ropes level '{template.name}': {plugs.Length} plugs; a level holds 2 to 4");
        foreach (var plug in plugs)
            if (plug.Socket == null) Log.Error($"Ropes level '{template.name}': plug '{plug.name}' sits in no socket");
        if (_ropesFactory != null && _ropesFactory.Configs.Count < level.GetComponentsInChildren<Rope>(true).Length)
            Log.Error($"Ropes '{name}': {_ropesFactory.Configs.Count} rope configurations for {level.GetComponentsInChildren<Rope>(true).Length} ropes");
        if (layout == null) { Seat(plugs); return; }

        // Poses of the ropes' parts.
        var ropes = level.GetComponentsInChildren<Rope>(true);
        var layoutRopes = layout.GetComponentsInChildren<Rope>(true);
        // Only the parts below each rope are posed, since CopyPose leaves the two roots alone;
        // ropes without a partner keep the template's pose.
        for (var i = 0; i < Math.Min(ropes.Length, layoutRopes.Length); i++) CopyPose(layoutRopes[i].transform, ropes[i].transform);

        // Which plug sits in which socket.
        var sockets = level.GetComponentsInChildren<RopeSocket>(true);
        var layoutSockets = layout.GetComponentsInChildren<RopeSocket>(true);
        var layoutPlugs = layout.GetComponentsInChildren<RopeConnector>(true).ToList();
        if (layoutSockets.Length != sockets.Length || layoutPlugs.Count != plugs.Length)
            Log.Error($"Ropes layout '{layout.name}' does not match the level '{template.name}'");
        // Emptied first so that a plug the layout puts in no socket does not keep the one from the
        // template.
        foreach (var plug in plugs) plug.SetSocket(null);
        for (var i = 0; i < Math.Min(sockets.Length, layoutSockets.Length); i++)
        {
            var plugIndex = layoutSockets[i].Connector != null ? layoutPlugs.IndexOf(layoutSockets[i].Connector!) : -1;
            if (plugIndex < 0 || plugIndex >= plugs.Length) { sockets[i].SetConnector(null); continue; }
            sockets[i].SetConnector(plugs[plugIndex]);
            plugs[plugIndex].SetSocket(sockets[i]);
        }

        // Crossing lists.
        foreach (var plug in plugs) plug.IntersectedRopes.Clear();
        for (var i = 0; i < Math.Min(plugs.Length, layoutPlugs.Count); i++)
            foreach (var entry in layoutPlugs[i].IntersectedRopes)
            {
                // Entries point at plugs of the layout, so each is translated by index: if layout
                // plug 0 crosses layout plug 2, the level's plug 0 gets the level's plug 2 with
                // the same direction.
                var other = entry.rope != null ? layoutPlugs.IndexOf(entry.rope) : -1;
                if (other >= 0 && other < plugs.Length) plugs[i].AddIntersectedRope(entry.direction, plugs[other]);
                else Log.Error($"Ropes layout '{layout.name}': plug '{layoutPlugs[i].name}' crosses a plug of another level");
            }
        Seat(plugs);
    }

    /// <summary>Each plug at its socket's seat.</summary>
    void Seat(IEnumerable<RopeConnector> plugs)
    {
        foreach (var plug in plugs)
            if (plug.Socket != null) plug.transform.position = plug.Socket.GetConnectorPosition();
        if (Level == null) return;
        // Comes after the plugs have moved, so Rebuild runs with them at their final places.
        foreach (var rope in Level.GetComponentsInChildren<Engine.Physics.Rope>(true)) rope.Rebuild();
    }

    static void CopyPose(Transform from, Transform to)
    {
        // Children are paired by index and posed in local space, depth by depth; scale and
        // unpaired children stay as they are.
        for (var i = 0; i < Math.Min(from.childCount, to.childCount); i++)
        {
            var a = from.GetChild(i);
            var b = to.GetChild(i);
            b.localPosition = a.localPosition;
            b.localRotation = a.localRotation;
            CopyPose(a, b);
        }
    }
}
