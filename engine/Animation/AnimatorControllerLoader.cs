/*
 * Turns controller JSON into an AnimatorController, logging a warning and going on when a single
 * entry is faulty. LoadResource finds the file and passes its text to Parse, which fills the
 * controller in a fixed order: parameters, clips, then layers with their states and transitions.
 * The order matters because states look up clips and parameters by name as they are read.
 * Transition targets may name states that come later, so Parse collects the transitions and checks
 * them at the end. The small readers Items, Str, Num and Bool give a fallback for a missing or
 * wrongly typed value, and nothing is kept between calls.
 */
using Engine.Content;
using Newtonsoft.Json.Linq;

namespace Engine.Animation;

/// <summary>
/// Reads controllers from JSON. Shape:
/// <code>
/// { "parameters": [ { "name": "SpeedX", "type": "Float", "default": 0 } ],
///   "clips": [ { "name": "Walk", "length": 0.8, "loop": true, "events": [ { "time": 0.2, "function": "LeftFootStep" } ] } ],
///   "layers": [ { "name": "Base", "weight": 1, "blending": "Override", "defaultState": "Locomotion",
///       "states": [ { "name": "Locomotion", "clip": "Walk", "speed": 1, "speedParameters": [ "SpeedX", "SpeedY" ], "tag": "", "pose": "walk",
///                     "length": 1, "loop": true, "behaviours": [ "TypeName" ], "exitTo": "State", "exitDuration": 0.2,
///                     "transitions": [ { "to": "Other", "exit": false, "exitTime": 0.9, "duration": 0.2, "fixed": true,
///                                        "offset": 0, "conditions": [ { "param": "Moving", "mode": "If", "threshold": 0 } ] } ] } ],
///       "anyState": [ { "to": "Dance", "conditions": [ ... ] } ],
///       "triggerStates": [ { "trigger": "Action_Dance_01", "state": "Dance_01", "length": 2, "loop": true, "duration": 0.15,
///                            "pose": "dance", "exitTo": "Locomotion", "toSelf": false } ] } ] }
/// </code>
/// A state without "clip" gets a clip of its own name ("length", "loop"). "exitTo" adds a transition at exit time 1.
/// "speedParameters" names float parameters that multiply the state's speed (several: the length of their vector).
/// Parameters used by conditions but not declared are added as triggers (If/IfNot) or floats, with a warning.
/// Faults are logged and skipped; a file that cannot be read gives null.
/// </summary>
public static class AnimatorControllerLoader
{
    /// <summary>
    /// Tries the path as given, then under "animators/": "Character" is looked up as
    /// "Character.json" and then as "animators/Character.json". A file found in neither place gives
    /// null without a log entry, while a failed read is logged.
    /// </summary>
    internal static AnimatorController? LoadResource(string path)
    {
        var rel = path.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? path : path + ".json";
        var full = ContentPaths.TryResolve(rel);
        if (full is null || !File.Exists(full))
        {
            // "Character" means "animators/Character".
            if (!rel.StartsWith("animators/", StringComparison.Ordinal)) full = ContentPaths.TryResolve("animators/" + rel);
            if (full is null || !File.Exists(full)) return null;
        }
        string text;
        try { text = File.ReadAllText(full); }
        catch (IOException e) { Log.Error($"Animator controller '{path}' cannot be read: {e.Message}"); return null; }
        // The controller is named after the file found, without folder or extension, so
        // "animators/Character.json" gives "Character".
        return Parse(text, Path.GetFileNameWithoutExtension(full));
    }

    /// <summary>Builds a controller from JSON text; null (with an error logged) when the text is not a JSON object.</summary>
    public static AnimatorController? Parse(string json, string name)
    {
        JObject root;
        try { root = JObject.Parse(json); }
        catch (Newtonsoft.Json.JsonException e)
        {
            Log.Error($"Animator controller '{name}': invalid JSON ({e.Message})");
            return null;
        }
        var c = new AnimatorController(name);
        var where = $"Animator controller '{name}'";

        foreach (var p in Items(root["parameters"]))
        {
            var pn = Str(p, "name");
            if (pn.Length == 0) { Log.Warning($"{where}: parameter without a name skipped"); continue; }
            // Case is ignored, and a missing or non-string type falls back to "Float" without a
            // warning; only text that does not parse is reported.
            if (!Enum.TryParse<AnimatorControllerParameterType>(Str(p, "type", "Float"), true, out var type))
            {
                Log.Warning($"{where}: parameter '{pn}' has unknown type '{Str(p, "type")}', read as Float");
                type = AnimatorControllerParameterType.Float;
            }
            // A repeated name returns the parameter already added, so the first type stays while a
            // later default still overwrites the earlier one.
            var par = c.AddParameter(pn, type);
            // Indexing by key works here because only a JSON object can have given the non-empty
            // name checked above.
            var def = p["default"];
            if (def is not null)
            {
                if (def.Type == JTokenType.Boolean) par.defaultBool = def.Value<bool>();
                else if (def.Type is JTokenType.Integer or JTokenType.Float)
                {
                    // A number sets all three forms, whatever the declared type: 2.7 gives float
                    // 2.7, int 2 (the fraction is cut off) and bool true. The animator later picks
                    // these up as the parameter's starting values.
                    par.defaultFloat = def.Value<float>();
                    par.defaultInt = (int)def.Value<float>();
                    par.defaultBool = def.Value<float>() != 0;
                }
            }
        }

        // Clips come before layers so that StateClip finds them by name; otherwise it would make
        // new ones from the state's own length and loop.
        foreach (var cj in Items(root["clips"])) ReadClip(c, cj, where);

        // Each transition is kept with its layer and source name for the check after the loops,
        // when every state it could lead to exists.
        var pendingTransitions = new List<(AnimatorControllerLayer layer, AnimatorStateTransition t, string from)>();
        foreach (var lj in Items(root["layers"]))
        {
            // The count is taken before the layer is added, so an unnamed first layer becomes
            // "Layer0".
            var layer = c.AddLayer(Str(lj, "name", "Layer" + c.layers.Count));
            layer.defaultWeight = Num(lj, "weight", c.layers.Count == 1 ? 1f : 1f);
            if (Enum.TryParse<AnimatorLayerBlendingMode>(Str(lj, "blending", "Override"), true, out var bm)) layer.blendingMode = bm;

            foreach (var sj in Items(lj["states"]))
            {
                var sn = Str(sj, "name");
                if (sn.Length == 0) { Log.Warning($"{where}: state without a name in layer '{layer.name}' skipped"); continue; }
                // A name already used in the layer returns the existing state with its old clip.
                // The settings below then overwrite that state's values, while behaviours and
                // transitions are added to those it has.
                var st = layer.AddState(sn, StateClip(c, sj, sn, where));
                st.speed = Num(sj, "speed", 1f);
                st.speedParameters = SpeedParameters(c, sj, sn, where);
                st.tag = Str(sj, "tag");
                st.pose = Str(sj, "pose");
                foreach (var bj in Items(sj["behaviours"]))
                {
                    var tn = bj.Type == JTokenType.String ? bj.Value<string>()! : "";
                    var bt = FindBehaviourType(tn);
                    if (bt is null) { Log.Warning($"{where}: state '{sn}': unknown state behaviour '{tn}'"); continue; }
                    // The state stores a factory rather than an instance, so each call makes a new
                    // behaviour. FindBehaviourType has already checked for the public
                    // parameterless constructor that this needs.
                    st.AddBehaviour(() => (StateMachineBehaviour)Activator.CreateInstance(bt)!);
                }
                foreach (var tj in Items(sj["transitions"]))
                {
                    // The two method groups tell ReadTransition where to add the result, so the
                    // same reader serves states and the any-state list.
                    var t = ReadTransition(c, tj, where, st.AddTransition, st.AddExitTransition);
                    if (t is not null) pendingTransitions.Add((layer, t, sn));
                }
                if (ReadExitTo(st, sj) is { } exit) pendingTransitions.Add((layer, exit, sn));
            }
            foreach (var tsj in Items(lj["triggerStates"]))
            {
                var trig = Str(tsj, "trigger");
                // The state takes the trigger's name unless "state" gives another.
                var sn = Str(tsj, "state", trig);
                if (trig.Length == 0) { Log.Warning($"{where}: trigger state without a trigger skipped"); continue; }
                // This also adds the trigger parameter and an any-state transition conditioned on
                // it. Length and loop count only when no clip bears the state's name yet. If
                // "states" already defined the state, it is reused and the pose and speed set
                // below replace its earlier ones.
                var st = c.AddTriggeredState(layer, trig, sn, Num(tsj, "length", 1f), Bool(tsj, "loop", false), Num(tsj, "duration", 0.15f),
                    Bool(tsj, "toSelf", false));
                st.pose = Str(tsj, "pose");
                st.speed = Num(tsj, "speed", 1f);
                if (ReadExitTo(st, tsj) is { } exit) pendingTransitions.Add((layer, exit, sn));
            }
            foreach (var tj in Items(lj["anyState"]))
            {
                // With null for the exit function, an entry marked "exit" is refused with a
                // warning, as an exit needs a state to leave.
                var t = ReadTransition(c, tj, where, layer.AddAnyStateTransition, null);
                if (t is not null) pendingTransitions.Add((layer, t, "Any State"));
            }
            // Read after "states" and "triggerStates", so a trigger state can be the default too.
            // Without a match, the layer keeps the first state added, which AddState has set.
            var defName = Str(lj, "defaultState");
            if (defName.Length > 0)
            {
                var d = layer.FindState(defName);
                if (d is null) Log.Warning($"{where}: default state '{defName}' of layer '{layer.name}' not found; the first state is used");
                else layer.defaultState = d;
            }
        }

        // This only warns; the transition stays in the controller. Exit transitions are passed
        // over because they have no target to find.
        foreach (var (layer, t, from) in pendingTransitions)
            if (!t.isExit && layer.FindState(t.destinationState) is null)
                Log.Warning($"{where}: transition from '{from}' to unknown state '{t.destinationState}' in layer '{layer.name}' is never taken");
        if (c.layers.Count == 0) Log.Warning($"{where}: no layers");
        return c;
    }

    /// <summary>The hashes of the float parameters named by "speedParameters"; names that are no float are skipped with a warning.</summary>
    static IReadOnlyList<int> SpeedParameters(AnimatorController c, JToken sj, string state, string where)
    {
        // Names are stored as hashes, which Animator uses to read the values at each step. An
        // empty list means a factor of 1, one parameter its own value, and several the root of the
        // summed squares: 3 and 4 give 5.
        var list = new List<int>();
        foreach (var pj in Items(sj["speedParameters"]))
        {
            var pn = pj.Type == JTokenType.String ? pj.Value<string>()! : "";
            if (!c.parameters.Any(p => p.name == pn && p.type == AnimatorControllerParameterType.Float))
            {
                Log.Warning($"{where}: state '{state}': speed parameter '{pn}' is no float parameter; ignored");
                continue;
            }
            list.Add(Animator.StringToHash(pn));
        }
        return list;
    }

    static void ReadClip(AnimatorController c, JToken cj, string where)
    {
        var cn = Str(cj, "name");
        if (cn.Length == 0) { Log.Warning($"{where}: clip without a name skipped"); return; }
        // A repeated clip name returns the first clip with its length and loop unchanged, and the
        // events below are added to it.
        var clip = c.AddClip(cn, Num(cj, "length", 1f), Bool(cj, "loop", false));
        foreach (var ej in Items(cj["events"]))
        {
            var fn = Str(ej, "function");
            if (fn.Length == 0) { Log.Warning($"{where}: event without a function on clip '{cn}' skipped"); continue; }
            clip.AddEvent(new AnimationEvent(Num(ej, "time", 0f), fn)
            {
                stringParameter = Str(ej, "string"),
                floatParameter = Num(ej, "float", 0f),
                intParameter = (int)Num(ej, "int", 0f),
            });
        }
    }

    /// <summary>
    /// Looks for the clip named by "clip", or else one with the state's name, and makes it from the
    /// state's "length" and "loop" if there is none. A clip made this way joins the controller, so
    /// later states naming it share it.
    /// </summary>
    static AnimationClip StateClip(AnimatorController c, JToken sj, string stateName, string where)
    {
        var cn = Str(sj, "clip");
        if (cn.Length > 0)
        {
            var found = c.FindClip(cn);
            if (found is not null) return found;
            Log.Warning($"{where}: state '{stateName}' uses unknown clip '{cn}'; a clip of that name is made");
            return c.AddClip(cn, Num(sj, "length", 1f), Bool(sj, "loop", false));
        }
        return c.FindClip(stateName) ?? c.AddClip(stateName, Num(sj, "length", 1f), Bool(sj, "loop", false));
    }

    /// <summary>The transition at exit time 1 that "exitTo" names; null when the state has none.</summary>
    static AnimatorStateTransition? ReadExitTo(AnimatorState st, JToken sj)
    {
        // Str gives an empty text when the key is missing, which here means no transition is
        // added.
        var exitTo = Str(sj, "exitTo");
        if (exitTo.Length == 0) return null;
        var t = st.AddTransition(exitTo);
        t.hasExitTime = true; t.exitTime = 1f; t.duration = Num(sj, "exitDuration", 0.15f);
        return t;
    }

    /// <summary>
    /// Reads one transition and adds it through the given function; null means the entry was
    /// skipped and nothing was added.
    /// </summary>
    static AnimatorStateTransition? ReadTransition(AnimatorController c, JToken tj, string where,
        Func<string, AnimatorStateTransition> add, Func<AnimatorStateTransition>? addExit)
    {
        // An exit entry needs no target, and its "to" is not used as one.
        bool exit = Bool(tj, "exit", false);
        var to = Str(tj, "to");
        if (!exit && to.Length == 0) { Log.Warning($"{where}: transition without \"to\" skipped"); return null; }
        AnimatorStateTransition t;
        if (exit)
        {
            if (addExit is null) { Log.Warning($"{where}: exit transitions cannot start from any state; skipped"); return null; }
            t = addExit();
        }
        else t = add(to);
        var et = tj["exitTime"];
        // Giving a number is what turns the exit time on; there is no separate switch in the JSON.
        if (et is not null && et.Type is JTokenType.Float or JTokenType.Integer) { t.hasExitTime = true; t.exitTime = et.Value<float>(); }
        t.duration = Num(tj, "duration", 0.25f);
        t.hasFixedDuration = Bool(tj, "fixed", true);
        t.offset = Num(tj, "offset", 0f);
        // Defaults to true here, whereas "triggerStates" entries default to false.
        t.canTransitionToSelf = Bool(tj, "toSelf", true);
        foreach (var cj in Items(tj["conditions"]))
        {
            var pn = Str(cj, "param");
            // A missing mode means "If". A skipped condition does not drop its transition, which
            // keeps the conditions that remain.
            if (!Enum.TryParse<AnimatorConditionMode>(Str(cj, "mode", "If"), true, out var mode))
            {
                Log.Warning($"{where}: condition on '{pn}' has unknown mode '{Str(cj, "mode")}'; skipped");
                continue;
            }
            if (pn.Length == 0) { Log.Warning($"{where}: condition without a parameter skipped"); continue; }
            // The parameter must be on the controller, because animators build their parameter
            // values from that list alone.
            if (!c.parameters.Any(p => p.name == pn))
            {
                var type = mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot ? AnimatorControllerParameterType.Trigger : AnimatorControllerParameterType.Float;
                Log.Warning($"{where}: condition uses undeclared parameter '{pn}'; added as {type}");
                c.AddParameter(pn, type);
            }
            t.AddCondition(mode, Num(cj, "threshold", 0f), pn);
        }
        if (!t.hasExitTime && t.conditions.Count == 0)
            Log.Warning($"{where}: transition to '{to}' has neither conditions nor an exit time and is never taken");
        return t;
    }

    /// <summary>
    /// Searches the loaded assemblies and returns the first concrete StateMachineBehaviour whose
    /// short or full name matches exactly, case included. A full name tells apart types that share
    /// a short one.
    /// </summary>
    internal static Type? FindBehaviourType(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            Type[] types;
            // An assembly with some unloadable types still offers the others; the exception lists
            // failed ones as null, so those are filtered out.
            try { types = asm.GetTypes(); }
            catch (System.Reflection.ReflectionTypeLoadException e) { types = e.Types.Where(x => x is not null).ToArray()!; }
            foreach (var t in types)
                if (!t.IsAbstract && typeof(StateMachineBehaviour).IsAssignableFrom(t) && (t.Name == name || t.FullName == name)
                    && t.GetConstructor(Type.EmptyTypes) is not null)
                    return t;
        }
        return null;
    }

    /// <summary>
    /// Anything but an array, including a missing key, counts as an empty list, so callers loop
    /// without checking.
    /// </summary>
    static IEnumerable<JToken> Items(JToken? t) => t is JArray a ? a : Enumerable.Empty<JToken>();

    /// <summary>
    /// Values are not converted: a number where text is expected gives the fallback. An empty
    /// string that is present is returned as it is, not replaced.
    /// </summary>
    static string Str(JToken o, string key, string fallback = "") =>
        o is JObject jo && jo[key] is JToken v && v.Type == JTokenType.String ? v.Value<string>() ?? fallback : fallback;

    /// <summary>
    /// Whole and fractional numbers are both accepted, but a number in quotes gives the fallback.
    /// </summary>
    static float Num(JToken o, string key, float fallback) =>
        o is JObject jo && jo[key] is JToken v && v.Type is JTokenType.Float or JTokenType.Integer ? v.Value<float>() : fallback;

    static bool Bool(JToken o, string key, bool fallback) =>
        o is JObject jo && jo[key] is JToken v && v.Type == JTokenType.Boolean ? v.Value<bool>() : fallback;
}
